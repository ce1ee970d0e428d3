/*
 * Starts a headless game from a save with known producer levels and reads the labels that the item
 * rows build from them. The constructor prepares that save for the tests; Label finds a text by
 * object name, and Lines pairs a row's two lines. The later tests empty a balance, let time run
 * and read the same labels again, so they copy what they saw before the next change overwrites it.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

/// <summary>What a row of the item lists says, and how an owned row's lines are coloured.</summary>
public class ItemRowTextTests : HeadlessSceneTest
{
    public ItemRowTextTests()
    {
        Start(s =>
        {
            // The exit time equals the default start time, so no time away lies between save and
            // start.
            s.lastExitDateTime = new HeadlessOptions().StartUtc;
            s.w1Cash0Level = 1;
            s.w1Cash1Level = 3;
            s.w1Cash20Level = 50;
            s.w1Tree1Level = 2;
        });
    }

    private TextLabel Label(string name) => host.Object(name).GetComponent<TextLabel>()!;

    private (string, string) Lines(string item) => (Label(item + "Consumption").Text, Label(item + "Profit").Text);

    /// <summary>
    /// A row's second line is the level times the yield: Cash01 at level 3 gives +3, Cash02 at
    /// level 0 gives +0, Cash20 at level 50 gives 55.000.000.
    /// </summary>
    [Fact]
    public void Every_producer_row_says_what_a_level_pays_and_what_it_makes_now()
    {
        Assert.Equal(("+1 Cash for 1 O2 a level every 10 s", "now +3 Cash every 10 s"), Lines("Cash01"));
        Assert.Equal(("+1 Cash for 1 O2 a level every 2 s", "now +0 Cash every 2 s"), Lines("Cash02"));
        Assert.Equal(("+1 O2 a level every 10 s", "now +2 O2 every 10 s"), Lines("O2_01"));
        // Large amounts are grouped as prices are: a level of the twentieth producer pays 1.100.000 every 10 s.
        Assert.Equal(("+1.100.000 Cash for 1.100.000 O2 a level every 10 s", "now +55.000.000 Cash every 10 s"), Lines("Cash20"));
    }

    [Theory]
    [InlineData("Cash00")]
    [InlineData("Cash01")]
    [InlineData("O2_01")]
    [InlineData("Cash02")]
    public void A_row_s_lines_stay_readable_on_the_card(string item)
    {
        // Empty labels are dropped, as a row may leave one blank; the NotEmpty check keeps
        // Assert.All from passing on nothing.
        var lines = new[] { Label(item + "Consumption"), Label(item + "Profit") }.Where(l => l.Text.Length > 0).ToList();

        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.True(Contrast(line.Color, Palette.Card) >= 4.5, $"{line.Text}: {Contrast(line.Color, Palette.Card):0.00}"));
        // Neither the warning red nor a plain blue: the palette's colours, owned or not.
        Assert.All(lines, line => Assert.Contains(line.Color, new[] { Palette.OwnedUses, Palette.OwnedYield, Palette.CardSoft }));
    }

    [Fact]
    public void A_tap_the_money_does_not_cover_shows_for_a_moment_what_is_missing()
    {
        var cash = ClickManager.GetInstance("Cash");
        // Takes away all but 10, so a price of 75 is 65 short.
        cash.ReduceClicks(cash.Clicks - 10);
        host.Step();

        host.Tap("Cash02");
        // Read before time runs on, because the caption falls back to the full price after
        // MissingSeconds.
        var tapped = (Label("Cash02BuyCaption").Text, Label("Cash02Cost").Text);
        host.RunSeconds(AffordableLook.MissingSeconds + 0.2);

        // The second producer's first level costs 75.
        Assert.Equal(("MISSING", "65"), tapped);
        Assert.Equal(("NEED", "75"), (Label("Cash02BuyCaption").Text, Label("Cash02Cost").Text));
    }

    [Fact]
    public void A_Cash_producer_out_of_oxygen_says_so_on_its_row_until_it_pays_again()
    {
        ClickManager.GetInstance("O2").ReduceClicks(ClickManager.GetInstance("O2").Clicks);
        // Half a second more than the 10 s period, so a payout falls due with the oxygen gone.
        host.RunSeconds(10.5);
        var starved = Label("Cash01Profit");
        var (text, color) = (starved.Text, starved.Color);

        ClickManager.GetInstance("O2").AddClicks(1000, false);
        host.RunSeconds(10.5);

        Assert.Equal(("out of O2: makes nothing now", Palette.Warning), (text, color));
        Assert.True(Contrast(color, Palette.Card) >= 4.5);
        Assert.Equal(("now +3 Cash every 10 s", Palette.OwnedYield), (starved.Text, starved.Color));
    }

    /// <summary>The contrast ratio of two colours as the web's accessibility guidelines define it (1 to 21).</summary>
    private static double Contrast(Color a, Color b)
    {
        // Sorting the two makes the order of the arguments irrelevant; white on black gives 1.05 /
        // 0.05 = 21.
        var (lighter, darker) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (lighter + 0.05) / (darker + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1; the weights above apply to linear light
    /// only.
    /// </summary>
    private static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
