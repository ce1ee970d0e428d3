using System.Text.RegularExpressions;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

/// <summary>The notation setting reaches every amount the main screen shows, and only the display.</summary>
public partial class NotationSwitchTests : HeadlessSceneTest
{
    private static readonly DateTime Now = new(2026, 12, 23, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>A rich player back from a day away: big balances, prices, yields, rates and offline earnings on screen.</summary>
    private void StartRich()
    {
        Start(s =>
        {
            (s.w1Cash, s.w1O2, s.dias) = (123_456_789_012, 98_765_432_100, 4_321);
            (s.w1Cash1Level, s.w1Cash5Level, s.w1Tree1Level, s.w1Tree6Level, s.w1CashOffLevel, s.w1TreeOffLevel) = (5_000, 300, 9_000, 400, 12, 12);
            s.lastExitDateTime = Now.AddDays(-1);
        }, new HeadlessOptions { StartUtc = Now }, frames: 0);
        host.RunSeconds(2);
    }

    /// <summary>
    /// Every text of the game that holds an amount of a thousand or more, by its object; a level is a count, not an
    /// amount, and the notation setting's segments show a sample of each notation.
    /// </summary>
    private Dictionary<GameObject, string> AmountTexts() =>
        host.Scene.Roots.SelectMany(Labels)
            .Where(l => !l.GameObject.Name.EndsWith("Level") && !l.GameObject.Name.StartsWith("Notation") && LargeAmount().IsMatch(l.Text))
            .ToDictionary(l => l.GameObject, l => l.Text);

    private static IEnumerable<TextLabel> Labels(GameObject node) =>
        node.Components.OfType<TextLabel>().Concat(node.Children.SelectMany(Labels));

    [GeneratedRegex(@"\d{1,3}(\.\d{3})+|\d{4,}")]
    private static partial Regex LargeAmount();

    [Fact]
    public void Every_amount_label_switches_to_the_chosen_notation_and_back_and_the_choice_is_stored()
    {
        StartRich();
        var standard = AmountTexts();
        Assert.Contains(standard, t => t.Key.Name == "CashValue");
        Assert.Contains(standard, t => t.Key.Name == "OffCashEarnField");
        Assert.Contains(standard, t => t.Key.Name == "Cash06Cost");
        Assert.Contains(standard, t => t.Key.Name == "CashOffOfflineRate");
        Assert.Contains(standard, t => t.Key.Name == "Cash01Profit");
        Assert.Contains(standard, t => t.Key.Name == "Cash12Consumption");

        Run.Shared<NotationChoice>().Choose(NumberNotation.Scientific, Run.Services.Settings);
        host.Step();

        Assert.Empty(AmountTexts());
        Assert.All(standard.Keys, label => Assert.Matches(@"\de\d", label.GetComponent<TextLabel>()!.Text));
        Assert.Equal("1.23e11", host.Object("CashValue").GetComponent<TextLabel>()!.Text);

        Run.Shared<NotationChoice>().Choose(NumberNotation.Standard, Run.Services.Settings);
        host.Step();
        // The balances go on changing as the producers pay; everything else reads as before.
        var fixedTexts = standard.Where(t => !t.Key.Name.EndsWith("Value")).ToList();
        Assert.Equal(fixedTexts.Select(t => t.Value), fixedTexts.Select(t => t.Key.GetComponent<TextLabel>()!.Text));
        Assert.Equal((int)NumberNotation.Standard, new FileSettingsStore(data.Path, new MemoryLog()).GetInt(NotationChoice.SettingKey, -1));
    }

    [Fact]
    public void A_run_starts_in_the_stored_notation_and_the_save_holds_the_same_numbers()
    {
        new FileSettingsStore(data.Path, new MemoryLog()).SetInt(NotationChoice.SettingKey, (int)NumberNotation.Short);
        StartRich();

        Assert.Equal("123 B", host.Object("CashValue").GetComponent<TextLabel>()!.Text);
        Assert.Empty(AmountTexts());
        host.Quit();
        Assert.Equal(4_321, Saves.Read(data.Path).dias);
    }
}
