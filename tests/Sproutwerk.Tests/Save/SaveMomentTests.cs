/*
 * Plays a headless game up to a purchase or a producer's payout, then reads the save from the data
 * folder and compares its balance with the level or total saved beside it.
 */
namespace Sproutwerk.Tests.Save;

/// <summary>Every save holds one moment of the game: balances, levels and totals as they stand when it is written.</summary>
public class SaveMomentTests : HeadlessSceneTest
{
    /// <summary>
    /// Replaces the 50 money and 50 oxygen of a fresh record first, so that the oxygen balance can
    /// equal the total collected.
    /// </summary>
    private void Start(Action<Saving> save) => base.Start(s => { s.w1Cash = 0; s.w1O2 = 0; save(s); });

    [Fact]
    public void A_buy_saves_the_new_level_with_the_balance_it_was_paid_from()
    {
        Start(s => s.w1Cash = 100);
        host.Object("ItemPanel").GetComponent<ItemTabs>()!.Select(1);
        host.Step();

        host.Tap("O2_01");

        var saved = Saves.Read(data.Path);
        Assert.Equal((1, 90L), (saved.w1Tree1Level, saved.w1Cash));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_producer_paid_in_the_last_frame_is_in_the_saved_balance_as_in_the_saved_total(bool toBackground)
    {
        Start(s => s.w1Tree3Level = 1);
        var oxygen = ClickManager.GetInstance("O2");
        var before = oxygen.Clicks;
        // Stops right after the frame that pays, so no later frame can bring the saved numbers
        // into step.
        for (var frame = 0; frame < 600 && oxygen.Clicks == before; frame++) host.Step();
        Assert.NotEqual(before, oxygen.Clicks);

        if (toBackground) host.Session.GoToBackground();
        else host.Quit();

        var saved = Saves.Read(data.Path);
        Assert.Equal(oxygen.Clicks, saved.w1O2);
        Assert.Equal(saved.totalO2Collected, saved.w1O2);
    }
}
