/*
 * Builds the settings, statistics and about dialogs and the two menu buttons that open the first
 * two. Build creates a SettingsManager and a StatsManager, and each builder stores in them the
 * labels and controls they read and write later. The about dialog is made once and given to both
 * managers, but its version line and its buttons belong to the SettingsManager. Sizes are worked
 * out from the rows, so a dialog grows with its content.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The settings and statistics menu buttons and their dialogs, and the one about screen both lead to: the version
/// line and the buttons that open the imprint and the privacy policy.
/// </summary>
public static class SettingsPanels
{
    /// <summary>
    /// Also used, negated, as the inset of the statistics values from the right edge, which keeps
    /// both margins equal.
    /// </summary>
    private const float LabelX = 50f;
    private static readonly Vector2 Top = new(0.5f, 0f);

    /// <summary>The statistics panel's lines: object name, caption.</summary>
    private static readonly (string Name, string Caption)[] StatsLines =
    [
        ("StatsCoinTaps", "Coin taps"),
        ("StatsTreeTaps", "Tree taps"),
        ("StatsMoney", "Money collected"),
        ("StatsOxygen", "Oxygen collected"),
        ("StatsBalloons", "Balloons caught"),
        ("StatsMoneyRate", "Money per second"),
        ("StatsOxygenRate", "Oxygen per second"),
    ];

    /// <summary>
    /// Runs once per scene, as each call creates new managers and dialogs. The about buttons are
    /// wired before the about dialog exists; that works because ShowAbout reads the field at the
    /// click, by which time it is set below.
    /// </summary>
    public static void Build(Scene scene, GameObject dialogLayer)
    {
        var settings = scene.CreateObject("SettingsManager").AddComponent<SettingsManager>();
        var stats = scene.CreateObject("StatsManager").AddComponent<StatsManager>();
        BuildSettings(scene, dialogLayer, settings);
        BuildStats(scene, dialogLayer, stats);
        var about = BuildAbout(scene, dialogLayer, settings);
        settings.about = about;
        stats.about = about;

        var settingsButton = MenuBar.AddButton(scene, MenuSlot.Settings, "SettingsButton", Sprites.SettingsIcon);
        // The press effects act on this field, so without it clickIn and clickOut would have no
        // button to work on.
        settings.SettingsButton = settingsButton.GameObject;
        settingsButton.Pressed += settings.clickIn;
        settingsButton.Released += settings.clickOut;
        settingsButton.Clicked += settings.ShowSettings;

        var statsButton = MenuBar.AddButton(scene, MenuSlot.Statistics, "StatsButton", Sprites.StatsIcon);
        stats.StatsButton = statsButton.GameObject;
        statsButton.Pressed += stats.clickIn;
        statsButton.Released += stats.clickOut;
        statsButton.Clicked += stats.ShowStats;
    }

    private static void BuildSettings(Scene scene, GameObject dialogLayer, SettingsManager settings)
    {
        const float width = 640f;
        // Rows at one pitch under the title, the about button under them: short enough to stand clear of the menu row.
        const float soundY = 150f;
        // Two rows stand above, sound and sign-in: 150 + 2 * 96 = 342.
        const float moreY = soundY + 2 * MoreSettings.RowPitch;
        // 342 + 428 + 42 = 812, where 42 is half the height of the About button.
        const float aboutY = moreY + MoreSettings.Height + 42;
        // The height adds the button's other half and a margin of 40: 812 + 42 + 40 = 894.
        var (dialog, card) = AddDialog(scene, "SettingsPanel", dialogLayer, new Vector2(width, aboutY + 42 + 40), "Settings", closeName: "SettingsClose");
        // CloseSettings writes the volume down before it closes the dialog. Without this handler a
        // dragged volume would be stored only when the application quits.
        dialog.CloseRequested += settings.CloseSettings;
        settings.settingsPanel = dialog.GameObject;

        // Raised by 12 to make room for the percentage, which stands under it in the same row.
        AddCaption(scene, card, "SettingsSoundCaption", "Sound", soundY - 12);
        // The text is a placeholder; SettingsManager.Start replaces it with the stored volume.
        settings.volumeValue = AddText(Element(scene, "SoundVolumeValue", card, Vector2.Zero, new Vector2(LabelX, soundY + 30), new Vector2(120, 34), new Vector2(0f, 0.5f)), "100 %", 24, Palette.CardText, TextAlign.Start);
        var volume = ControlBuilder.AddSlider(scene, Element(scene, "SoundVolume", card, Vector2.Zero, new Vector2(300, soundY), new Vector2(220, 56)), 0, SettingsManager.FullVolume, SettingsManager.FullVolume);
        // The manager cuts the value to an int for both the label and the store, so whole steps
        // keep the handle in agreement with them; 72.6 would be shown and kept as 72.
        volume.WholeNumbers = true;
        settings.volumeSlider = volume;
        settings.toggleMusic = ControlBuilder.AddSwitch(scene, Element(scene, "MusicToggle", card, new Vector2(1f, 0f), new Vector2(-110, soundY), new Vector2(120, 60)));

        AddCaption(scene, card, "SettingsSignInCaption", "Games sign-in", soundY + MoreSettings.RowPitch);
        var play = AddTextButton(scene, "PlayLoginButton", card, new Vector2(1f, 0f), new Vector2(-130, soundY + MoreSettings.RowPitch), new Vector2(160, 76), PlayLoginSetting.SignedOutLabel, Palette.Confirm, 34f);
        play.Clicked += settings.PlayLogin;
        settings.btnPlay = play;
        // The label is looked up by the button's name with "Text" added. If that fails the field
        // stays null, and sign-in still works but the label no longer follows the state.
        settings.txtPlayAnmeldung = play.GameObject.Find("PlayLoginButtonText")?.GetComponent<TextLabel>();

        // Must stay within MoreSettings.Height, since the About button is placed right after that
        // space.
        MoreSettings.Build(scene, card, dialogLayer, moreY);

        AddTextButton(scene, "SettingsAbout", card, Top, new Vector2(0, aboutY), new Vector2(360, 84), "About", Palette.Dismiss).Clicked += settings.ShowAbout;
    }

    private static void BuildStats(Scene scene, GameObject dialogLayer, StatsManager stats)
    {
        const float width = 700f;
        const float firstY = 150f;
        const float pitch = 60f;
        // With seven lines this is 150 + 7 * 60 - 20 = 550, and the dialog becomes 550 + 420 + 130
        // = 1100 high; the last 130 hold the About button.
        var chartTop = firstY + StatsLines.Length * pitch - 20;
        var (dialog, card) = AddDialog(scene, "StatsPanel", dialogLayer, new Vector2(width, chartTop + StatsChart.Height + 130), "Statistics", closeName: "StatsClose");
        dialog.CloseRequested += stats.CloseStats;
        stats.stats = dialog.GameObject;

        var values = new TextLabel[StatsLines.Length];
        for (var i = 0; i < StatsLines.Length; i++)
        {
            var (name, caption) = StatsLines[i];
            var y = firstY + i * pitch;
            // Shades every second line, starting with the first, so seven lines get four plates.
            if (i % 2 == 0) AddPlate(Element(scene, name + "Plate", card, Top, new Vector2(0, y), new Vector2(width - 60, pitch - 6)), Palette.Plate, 0.3f);
            AddCaption(scene, card, name + "Caption", caption, y);
            var value = Element(scene, name + "Value", card, new Vector2(1f, 0f), new Vector2(-LabelX, y), new Vector2(300, 50), new Vector2(1f, 0.5f));
            // Shows "0" until ShowStats writes the figures, which it does each time the panel is
            // opened through it.
            values[i] = AddText(value, "0", 30, Palette.CardText, TextAlign.End, FontWeight.Bold);
            values[i].ShrinkToFit = true;
        }
        // Matched to StatsLines by position alone: index 4 is "Balloons caught". A line inserted
        // or moved there needs the same change here, or figures appear under the wrong caption.
        stats.clicksCashValue = values[0];
        stats.clicksO2Value = values[1];
        stats.collectedCashValue = values[2];
        stats.collectedO2Value = values[3];
        stats.collectedBalloonValue = values[4];
        stats.baseCRCashValue = values[5];
        stats.baseCRO2Value = values[6];
        // The margin of 30 on each side makes the chart 700 - 60 = 640 wide, the same as the
        // plates behind the lines.
        stats.chart = StatsChart.Build(scene, card, chartTop, width, 30f);

        // Anchored to the bottom edge, so it keeps its place when lines are added and the dialog
        // grows.
        AddTextButton(scene, "StatsAbout", card, new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(360, 80), "About", Palette.Dismiss).Clicked += stats.ShowAbout;
    }

    /// <summary>
    /// Returns the dialog's object for both managers to open. The buttons go to the SettingsManager
    /// even when the dialog was reached from the statistics.
    /// </summary>
    private static GameObject BuildAbout(Scene scene, GameObject dialogLayer, SettingsManager settings)
    {
        var (dialog, card) = AddDialog(scene, "AboutPanel", dialogLayer, new Vector2(600, 560), "About", closeName: "AboutClose");
        AddText(Element(scene, "AboutGame", card, Top, new Vector2(0, 150), new Vector2(520, 60)), "Sproutwerk", 48, Palette.Confirm, weight: FontWeight.Bold);
        // Holds just the prefix at first; SettingsManager.Start writes it again with the app's
        // version behind it.
        var version = AddText(Element(scene, "AboutVersion", card, Top, new Vector2(0, 215), new Vector2(520, 40)), SettingsManager.VersionPrefix, 28, Palette.CardText);
        version.ShrinkToFit = true;
        settings.txtVersion = version;
        AddTextButton(scene, "ImprintButton", card, Top, new Vector2(0, 335), new Vector2(400, 84), "Imprint", Palette.Confirm).Clicked += settings.OpenImpressum;
        AddTextButton(scene, "PrivacyButton", card, Top, new Vector2(0, 445), new Vector2(400, 84), "Privacy policy", Palette.Confirm).Clicked += settings.OpenDatenschutz;
        return dialog.GameObject;
    }

    /// <summary>
    /// The pivot is at the left middle, so y is the centre of the row and captions of any length
    /// begin at the same edge.
    /// </summary>
    private static void AddCaption(Scene scene, GameObject card, string name, string caption, float y) =>
        AddText(Element(scene, name, card, Vector2.Zero, new Vector2(LabelX, y), new Vector2(300, 50), new Vector2(0f, 0.5f)), caption, 30, Palette.CardText, TextAlign.Start);
}
