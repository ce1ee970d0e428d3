/*
 * Checks that the font character set covers the texts the game can show. Texts are gathered from
 * the scene at several moments and from the item, currency and upgrade tables, then compared
 * character by character with TextCharacters.CodePoints. Taps and scripted rolls bring up messages
 * that exist only for a short time, so they must be collected right after each tap.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

public sealed class TextCharactersTests : HeadlessSceneTest
{
    private readonly ScriptedRandom random = new();
    /// <summary>
    /// The offline upgrade starts at its cap, so the later tap on CashOff is refused instead of
    /// buying a level.
    /// </summary>
    public TextCharactersTests() => Start(s => s.w1CashOffLevel = ItemTable.OfflineCap, new HeadlessOptions { Random = random, FramesPerSecond = 20 }, frames: 0);

    /// <summary>Every text the scene holds now: labels shown or waiting (tooltips, the welcome-back panel), popups in the air.</summary>
    private IEnumerable<string> TextsInTheScene() => host.Scene.Roots.SelectMany(TextsUnder);

    /// <summary>
    /// Walks down through children without asking whether they are active, which is how hidden
    /// labels are included. Components without text give null, and OfType drops those.
    /// </summary>
    private static IEnumerable<string> TextsUnder(GameObject node) =>
        node.Components.Select(component => component switch { TextLabel label => label.Text, WorldText text => text.Text, _ => null })
            .OfType<string>()
            .Concat(node.Children.SelectMany(TextsUnder));

    [Fact]
    public void The_fonts_are_loaded_with_every_character_of_the_games_texts()
    {
        host.Step();
        var texts = TextsInTheScene().ToList();
        texts.AddRange(ItemTable.All.SelectMany(item => new[] { item.Title, item.Description, item.AlternateDescription, item.DetailLine }));
        texts.AddRange(TopBar.Shown.Select(currency => currency.Description));
        texts.AddRange(Currencies.All.Select(currency => currency.PopupSuffix));
        texts.Add(BaseUpgrade.MaxedText);
        host.Tap("CashOff");
        texts.AddRange(TextsInTheScene());
        host.RunSeconds(75);
        foreach (var roll in new[] { 1, 51, 96 })
        {
            // The roll is queued before the tap that uses it. The 50 seconds after each tap leave
            // time for another balloon.
            random.Next(roll);
            host.Tap("Balloon");
            texts.AddRange(TextsInTheScene());
            host.RunSeconds(50);
        }

        var loaded = TextCharacters.CodePoints.ToHashSet();
        // Line breaks need no glyph and are skipped. A missing ² would be reported as '²' (U+00B2)
        // together with its text.
        var missing = texts.SelectMany(text => text.Where(c => c != '\n' && !loaded.Contains(c)).Select(c => $"'{c}' (U+{(int)c:X4}) in \"{text}\"")).Distinct();

        // Guards against an empty result for the wrong reason: these two texts must really have
        // been collected.
        Assert.Contains(texts, text => text.EndsWith(" O²", StringComparison.Ordinal));
        Assert.Contains("Max level reached!", texts);
        Assert.Empty(missing);
    }
}
