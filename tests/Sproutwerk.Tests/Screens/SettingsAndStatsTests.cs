/*
 * Works the settings, statistics and about panels by tapping their buttons in a headless run, then
 * compares the labels with the audio state, the stored settings and the scripted services. The
 * constructor starts a fresh game. Tests of stored values call Restart and read again through
 * host, so they see the new run. Values are copied into tuples at each stage and compared at the
 * end, since a later tap or restart changes them.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

/// <summary>The sound switch, the settings' sign-in button, the statistics and the about screen.</summary>
public class SettingsAndStatsTests : HeadlessSceneTest
{
    public SettingsAndStatsTests() => Start();

    private bool MusicOn => host.Object("MusicToggle").GetComponent<Toggle>()!.IsOn;

    [Fact]
    public void On_a_fresh_computer_sound_plays_and_the_switch_is_on_and_nothing_is_stored_yet()
    {
        host.Tap("SettingsButton");

        Assert.False(host.Scene.Audio.Paused);
        Assert.True(MusicOn);
        // Opening the panel sets the switch to its default, and that alone must not write the
        // setting.
        Assert.False(host.Session.Services.Settings.HasKey(SettingsManager.MusicKey));
    }

    [Fact]
    public void The_sound_switch_is_stored_at_once_and_holds_across_a_restart()
    {
        host.Tap("SettingsButton");
        host.Tap("MusicToggle");
        // Read straight after the tap, before any panel is closed: the switch is stored at once,
        // unlike the volume, which waits for the panel to close.
        var afterOff = (host.Session.Services.Settings.GetInt(SettingsManager.MusicKey), host.Scene.Audio.Paused);
        Restart();
        host.Tap("SettingsButton");
        // The stored 0 has to reach both the switch and the audio of the new run.
        var afterRestart = (MusicOn, host.Scene.Audio.Paused);
        host.Tap("MusicToggle");
        var afterOn = (host.Session.Services.Settings.GetInt(SettingsManager.MusicKey), host.Scene.Audio.Paused);
        Restart();

        Assert.Equal((0, true), afterOff);
        Assert.Equal((false, true), afterRestart);
        Assert.Equal((1, false), afterOn);
        Assert.False(host.Scene.Audio.Paused);
        Assert.Contains(new LogEntry(LogLevel.Info, "Start, Music is: 1"), host.Log.Entries);
    }

    [Fact]
    public void The_volume_is_heard_while_dragged_kept_when_the_panel_closes_and_holds_across_a_restart()
    {
        host.Tap("SettingsButton");
        var fresh = (Text("SoundVolumeValue"), host.Scene.Audio.Volume);
        var slider = host.Object("SoundVolume").GetComponent<Slider>()!;
        slider.Value = 30;
        // The audio follows the slider immediately, 30 of 100 becoming 0.3, while the settings
        // have no volume key yet.
        var dragged = (Text("SoundVolumeValue"), host.Scene.Audio.Volume, host.Session.Services.Settings.HasKey(SettingsManager.VolumeKey));
        host.Tap("SettingsClose");
        // Closing the panel is what writes the value.
        var kept = host.Session.Services.Settings.GetInt(SettingsManager.VolumeKey);
        Restart();
        host.Tap("SettingsButton");

        Assert.Equal(("100 %", 1f), fresh);
        Assert.Equal(("30 %", 0.3f, false), dragged);
        Assert.Equal(30, kept);
        Assert.Equal(("30 %", 0.3f), (Text("SoundVolumeValue"), host.Scene.Audio.Volume));
    }

    [Fact]
    public void The_sign_in_button_signs_in_then_out_and_its_label_says_which()
    {
        // The scripted games service signs this player in, which the log line must name.
        host.Scripted.Games.Player = "Robin";
        host.Tap("SettingsButton");
        var before = Text("PlayLoginButtonText");

        host.Tap("PlayLoginButton");
        // The sign-in is read a frame later, while the sign-out below is checked without a step.
        host.Step();
        var signedIn = (Text("PlayLoginButtonText"), host.Scripted.Games.IsAuthenticated);
        host.Tap("PlayLoginButton");

        Assert.Equal("Off", before);
        Assert.Equal(("On", true), signedIn);
        Assert.Equal(("Off", false), (Text("PlayLoginButtonText"), host.Scripted.Games.IsAuthenticated));
        // Signing out also stores 0.
        Assert.Equal(0, host.Session.Services.Settings.GetInt(PlayLoginSetting.Key));
        Assert.Contains(new LogEntry(LogLevel.Info, "Signed in as: Robin"), host.Log.Entries);
    }

    [Fact]
    public void A_run_starts_signed_out_even_when_the_last_one_ended_without_signing_out()
    {
        // Leaves the setting as a run that ended signed in would; the next run must not take it as
        // being signed in.
        host.Session.Services.Settings.SetInt(PlayLoginSetting.Key, 1);

        Restart();
        host.Tap("SettingsButton");

        Assert.Equal("Off", Text("PlayLoginButtonText"));
    }

    /// <summary>
    /// Very large totals are shown in thousands with a K and the last three digits cut off:
    /// long.MaxValue ends in 775.807 and reads 775K, not rounded up. Three thousand million is
    /// still written out in full.
    /// </summary>
    [Fact]
    public void The_statistics_show_the_totals_grouped_and_what_money_and_oxygen_earn_a_second()
    {
        // The constructor has already started a game, which is closed before another starts from
        // the prepared save.
        host.Dispose();
        Start(sav =>
        {
            (sav.totalCashClicks, sav.totalO2Clicks, sav.totalCashCollected, sav.totalO2Collected, sav.totalBalloonsCollected) =
                (12, 3_000_000_000L, 1_234_567, 990_000_000_000_000L, long.MaxValue);
            // Gives the producers oxygen to work with, as they turn it into money.
            sav.w1O2 = 1_000_000;
            // LevelIn gives a reference into the save, so the assignment sets the level there. 120
            // levels at 1 every 10 s make 12 a second.
            ItemTable.Producers(ItemTable.CashLine).First().LevelIn(sav) = 120;
        });

        host.Tap("StatsButton");

        // The Piggy Banks turn 12 oxygen a second into 12 money.
        Assert.Equal(
            ["12", "3.000.000.000", "1.234.567", "990.000.000.000K", "9.223.372.036.854.775K", "12 /s", "-12 /s"],
            new[] { "StatsCoinTaps", "StatsTreeTaps", "StatsMoney", "StatsOxygen", "StatsBalloons", "StatsMoneyRate", "StatsOxygenRate" }.Select(n => Text(n + "Value")));
    }

    /// <summary>
    /// The about screen is opened from the settings and then from the statistics, with one page
    /// opened on each visit, so the list of opened pages must hold the imprint first and the
    /// privacy policy second.
    /// </summary>
    [Fact]
    public void Both_ways_to_the_about_screen_show_the_same_version_line_and_it_opens_the_two_pages()
    {
        host.Tap("SettingsButton");
        host.Tap("SettingsAbout");
        var fromSettings = Text("AboutVersion");
        host.Tap("ImprintButton");
        host.Tap("AboutClose");
        host.Tap("SettingsClose");
        host.Tap("StatsButton");
        host.Tap("StatsAbout");
        var fromStats = Text("AboutVersion");
        host.Tap("PrivacyButton");

        Assert.Equal("Version: " + AppVersion.OfGame(), fromSettings);
        Assert.Equal(fromSettings, fromStats);
        Assert.Equal([WebPages.Imprint, WebPages.PrivacyPolicy], host.Scripted.Urls.Opened);
    }

    [Theory]
    [InlineData("SettingsButton", "SettingsPanel", "SettingsClose")]
    [InlineData("StatsButton", "StatsPanel", "StatsClose")]
    [InlineData("LeaderboardButton", "LeaderboardPanel", "LeaderboardClose")]
    [InlineData("DailyBonusButton", "DailyBonusDialog", "DailyClose")]
    [InlineData("TasksButton", "TasksPanel", "TasksClose")]
    public void A_menu_button_shrinks_while_pressed_and_opens_its_panel_which_its_close_button_closes(string button, string panel, string close)
    {
        // Press and release are sent separately with a frame after each, because a whole tap would
        // leave no moment to read the shrunken scale.
        var at = SceneObjects.PlaceOnScreen(host.Object(button));
        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, at));
        host.Step();
        var pressed = host.Object(button).Transform.LocalScale.X;
        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Up, at));
        host.Step();
        // Read before the close button is tapped; Find is used so that a panel that failed to open
        // gives false.
        var opened = host.Scene.Find(panel)!.ActiveSelf;

        host.Tap(close);

        Assert.Equal(0.95f, pressed);
        Assert.Equal(1f, host.Object(button).Transform.LocalScale.X);
        Assert.True(opened);
        Assert.False(host.Scene.Find(panel)!.ActiveSelf);
    }
}
