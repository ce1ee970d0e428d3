/*
 * Buys items in a headless run and watches how the main scene's pictures react: card colours,
 * price popups, moon, stars, meadow things and idle motion. Each test starts from a save of its
 * own through Start, then taps or calls Buy and reads the scene, first right after the purchase to
 * catch an entrance and again once it has ended. Named and Picture also reach hidden objects,
 * which matters because most checks compare hidden with shown.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

/// <summary>The main scene answering the player: the buy flash, the night sky, the growing meadow, the gentle motion.</summary>
public class SceneryTests : HeadlessSceneTest
{
    /// <summary>
    /// The given action runs last, so a test can override the empty cash and the million oxygen set
    /// here.
    /// </summary>
    private void Start(Action<Saving> save) => base.Start(s => { s.w1Cash = 0; s.w1O2 = 1_000_000; save(s); });

    /// <summary>An object by name, shown or not.</summary>
    private GameObject Named(string name) => host.Scene.Find(name) ?? throw new InvalidOperationException($"no object called {name}");

    private SpriteRenderer Picture(string name) => Named(name).GetComponent<SpriteRenderer>()!;

    /// <summary>The texts of the popups a row shows.</summary>
    private List<string> Popups(string row) =>
        host.Object(row).Children.Select(child => child.GetComponent<ValuePopup>()?.popupText?.Text).OfType<string>().ToList();

    [Fact]
    public void A_buy_flashes_its_row_and_shows_the_price_paid_rising_from_the_buy_button()
    {
        // Exactly the price of the first level, so the purchase leaves nothing over.
        Start(s => s.w1Cash = 15);
        var card = host.Object("Cash01").GetComponent<Image>()!;
        var seen = new List<Color>();

        host.Tap("Cash01");
        Assert.Equal(["-15"], Popups("Cash01"));
        // The flash passes within these frames, so the colours are collected one by one and
        // searched afterwards; the card must be back to its plain colour at the end.
        for (var frame = 0; frame < 40; frame++)
        {
            seen.Add(card.Color);
            host.Step();
        }

        Assert.Contains(Palette.BuyFlash, seen);
        Assert.Equal(Palette.Card, card.Color);
    }

    [Fact]
    public void A_buy_of_ten_levels_shows_one_popup_with_what_the_ten_cost_together()
    {
        // Enough for all ten levels: the popup's 299 is the sum of their rising prices, not ten
        // times the first.
        Start(s => s.w1Cash = 1_000_000);
        var item = host.Object("Cash01").GetComponent<BaseUpgrade>()!;

        item.Buy(BuyAmount.Ten);

        // Levels 0 to 9 cost 15, 17, 19, 22, 26, 30, 34, 39, 45 and 52.
        Assert.Equal(["-299"], Popups("Cash01"));
    }

    [Fact]
    public void A_failed_buy_neither_flashes_nor_shows_a_price()
    {
        // One short of the price of 15.
        Start(s => s.w1Cash = 14);
        var card = host.Object("Cash01").GetComponent<Image>()!;

        host.Tap("Cash01");
        host.StepFrames(3);

        Assert.Equal(Palette.Card, card.Color);
        Assert.Empty(Popups("Cash01"));
    }

    [Fact]
    public void The_moon_rises_into_the_sky_with_the_first_level_of_the_cash_offline_item_and_the_stars_wait_for_the_oxygen_one()
    {
        Start(s => s.w1Cash = 1000);
        var moon = Named("Moon");
        // Taken while the moon is still hidden: this is its resting place, which the entrance
        // starts below and must end at.
        var place = moon.Transform.Position;
        Assert.False(moon.ActiveSelf);

        host.Tap("CashOff");
        Assert.True(moon.ActiveSelf);
        Assert.True(moon.Transform.Position.Y < place.Y, "the moon rises from below its place");
        Assert.True(Picture("Moon").Color.A < 0.2f, "the moon fades in");
        // Long enough for the entrance to end, after which colour and place are compared exactly.
        host.RunSeconds(2);

        Assert.Equal((Color.White, place), (Picture("Moon").Color, moon.Transform.Position));
        Assert.False(Named("Stars").ActiveSelf);
    }

    [Fact]
    public void The_meadow_gains_a_thing_at_each_milestone_of_the_lines_producer_levels_with_an_entrance()
    {
        // A milestone counts the levels of the whole line together. Cash stands at 8 here, so
        // Cash02 makes 9 and Cash03 makes 10, which brings out CashMeadow10. The oxygen line keeps
        // its 3 and gains nothing.
        Start(s => { s.w1Cash = 1_000_000; s.w1Cash1Level = 8; s.w1Tree1Level = 3; });
        Assert.True(Named("CashMeadow1").ActiveSelf);
        Assert.False(Named("CashMeadow10").ActiveSelf);

        host.Object("Cash02").GetComponent<BaseUpgrade>()!.Buy();
        Assert.False(Named("CashMeadow10").ActiveSelf);
        host.Object("Cash03").GetComponent<BaseUpgrade>()!.Buy();

        Assert.True(Named("CashMeadow10").ActiveSelf);
        Assert.True(Picture("CashMeadow10").Color.A < 0.2f, "it fades in");
        Assert.True(Named("CashMeadow10").GetComponent<ParticleSystem>()!.AliveCount > 0, "it sparkles");
        Assert.False(Named("O2Meadow10").ActiveSelf);
        // The fade is over by then, and the picture must be fully opaque.
        host.RunSeconds(1.5);
        Assert.Equal(Color.White, Picture("CashMeadow10").Color);
    }

    [Fact]
    public void A_returning_player_finds_the_meadow_and_the_night_sky_as_their_levels_left_them_without_entrances()
    {
        // Cash levels add up to 20 + 10 = 30, which passes the milestones 1, 10 and 25 but not the
        // fourth; the oxygen line's single level passes only the first. Only the oxygen offline
        // item is owned, so the stars show and the moon does not.
        Start(s => { s.w1Cash1Level = 20; s.w1Cash7Level = 10; s.w1Tree12Level = 1; s.w1TreeOffLevel = 2; });

        Assert.Equal([true, true, true, false], Meadow.Milestones[..4].Select(m => Named(Meadow.ThingName("Cash", m)).ActiveSelf));
        Assert.Equal([true, false], Meadow.Milestones[..2].Select(m => Named(Meadow.ThingName("O2", m)).ActiveSelf));
        Assert.Equal((false, true), (Named("Moon").ActiveSelf, Named("Stars").ActiveSelf));
        Assert.Equal(Color.White, Picture("CashMeadow25").Color);
        Assert.Equal(Color.White, Named("Stars").Children[0].GetComponent<SpriteRenderer>()!.Color);
        // No live particles and full colour at once: a loaded thing stands there without the
        // sparkle that a purchase sets off.
        Assert.Equal(0, Named("CashMeadow25").GetComponent<ParticleSystem>()!.AliveCount);
    }

    [Fact]
    public void A_thing_bought_into_the_meadow_is_there_again_after_a_restart()
    {
        // Covers the offline item and the 15 for Cash01, so both taps buy.
        Start(s => s.w1Cash = 1015);
        host.Tap("CashOff");
        host.Tap("Cash01");

        Restart();

        Assert.True(Named("CashMeadow1").ActiveSelf);
        Assert.True(Named("Moon").ActiveSelf);
    }

    [Fact]
    public void The_screen_breathes_and_stands_still_while_the_player_asks_for_reduced_motion()
    {
        Start(_ => { });
        var cloud = Named("Cloud1").Transform;
        var tree = Named("TreeSway").Transform;
        var glint = Picture("CoinGlint");
        Assert.False(Run.Shared<MotionChoice>().Reduced);

        var (cloudX, seenGlint, seenLean) = Watch(10);
        Assert.True(cloud.Position.X > cloudX, "the cloud drifts");
        Assert.True(seenGlint, "the coin glints");
        Assert.True(seenLean, "the tree sways");

        Run.Shared<MotionChoice>().Choose(true, Run.Services.Settings);
        // Gives running movement time to settle before the resting position is noted.
        host.RunSeconds(1);
        var stoppedAt = cloud.Position;
        (_, seenGlint, seenLean) = Watch(10);
        Assert.Equal(stoppedAt, cloud.Position);
        Assert.False(seenGlint || seenLean, "no glint and no sway with reduced motion");
        Assert.Equal(Quaternion.Identity, tree.LocalRotation);

        Run.Shared<MotionChoice>().Choose(false, Run.Services.Settings);
        host.RunSeconds(1);
        // Compared with the place where it stopped, so the cloud must go on from there and not
        // jump back.
        Assert.True(cloud.Position.X > stoppedAt.X, "the cloud drifts on");

        (float, bool, bool) Watch(double seconds)
        {
            // The start is returned so that the caller can compare it with the cloud's place after
            // the watch.
            var startX = cloud.Position.X;
            bool glinted = false, leant = false;
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                host.Step();
                // Glint and sway come and go, so one frame beyond the threshold is enough to count
                // as seen.
                glinted |= glint.Color.A > 0.5f;
                leant |= MathF.Abs(tree.RotationZDegrees) > 0.5f;
            }
            return (startX, glinted, leant);
        }
    }
}
