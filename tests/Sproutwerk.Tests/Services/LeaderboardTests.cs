/*
 * Exercises the leaderboard panel against a scripted games service that records sign-ins, posted
 * scores and boards read. Showing the boards needs a signed-in player: the totals in the save are
 * posted first and the boards read afterwards. A player name set on the service signs in directly,
 * while without one the name dialog opens. Refusals and failures appear as messages, and the
 * PlayLoginSetting value follows the sign-in state.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Services;

/// <summary>Signing in and out from the leaderboard panel, posting the five totals and showing the boards.</summary>
public class LeaderboardTests() : HeadlessSceneTest(60)
{
    private ScriptedGamesServices Games => host.Scripted.Games;

    private void OpenPanel()
    {
        host.Tap("LeaderboardButton");
        Assert.True(host.Scene.Find("LeaderboardPanel")!.ActiveSelf);
    }

    private void SignInAs(string player)
    {
        // Set before the tap, so the service already knows the player and no name dialog comes up.
        Games.Player = player;
        OpenPanel();
        host.Tap("LeaderboardSignIn");
        host.Step();
        Assert.True(Games.IsAuthenticated);
    }

    private void TypeName(string name)
    {
        // The tap puts the keyboard focus into the field. The keys are queued and taken in by a
        // single step, and they add to whatever text the field already holds.
        host.Tap("SignInName");
        foreach (var typed in name) host.Scene.Keyboard.Enqueue(KeyInput.Typed(typed));
        host.Step();
    }

    [Fact]
    public void Each_button_looks_disabled_while_it_cannot_act_and_signing_out_when_signed_out_says_so()
    {
        OpenPanel();
        // Taken now as plain values, because the looks change once the player signs in.
        var signedOut = (Looks.Enabled(host, "LeaderboardSignIn"), Looks.Enabled(host, "LeaderboardShow"), Looks.Enabled(host, "LeaderboardSignOut"));
        // The button only looks disabled: a tap on it still gets through and is answered with a
        // message.
        host.Tap("LeaderboardSignOut");
        var saidSignedOut = ShownMessages.OfDialog(host.Scene, "LeaderboardPanel");
        // SignInAs opens the panel itself, so it has to be closed first.
        host.Tap("LeaderboardClose");
        SignInAs("Robin");
        host.Step();
        var signedIn = (Looks.Enabled(host, "LeaderboardSignIn"), Looks.Enabled(host, "LeaderboardShow"), Looks.Enabled(host, "LeaderboardSignOut"));

        Assert.Equal((true, false, false), signedOut);
        Assert.Equal("Not signed in.", saidSignedOut);
        Assert.Equal((false, true, true), signedIn);
    }

    [Fact]
    public void Signing_in_when_signed_in_already_says_so_and_does_not_sign_in_again()
    {
        SignInAs("Robin");

        host.Tap("LeaderboardSignIn");

        // The one sign-in is the one from SignInAs; the second tap must be answered by the panel
        // without reaching the service.
        Assert.Equal(1, Games.Authentications);
        Assert.Equal(["Already logged in."], Popups());
        Assert.Equal("Signed in as Robin", host.Object("LeaderboardSignedIn").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Showing_posts_the_five_totals_in_order_whole_then_opens_the_boards_which_read_after_the_posts()
    {
        var sav = GlobalManager.sav;
        (sav.totalBalloonsCollected, sav.totalCashClicks, sav.totalO2Clicks, sav.totalCashCollected, sav.totalO2Collected) =
            (7, 3_000_000_001L, 42, 9_223_372_036_854_775_807L, 5_000_000_000_000L);
        SignInAs("Robin");

        host.Tap("LeaderboardShow");
        host.Step();

        Assert.Equal(
            [("balloons-caught", 7L), ("coin-taps", 3_000_000_001L), ("tree-taps", 42L), ("money-collected", long.MaxValue), ("oxygen-collected", 5_000_000_000_000L)],
            Games.Reported);
        // The same order as the posts. Reading comes after posting, so the boards include the
        // scores just sent.
        Assert.Equal(["balloons-caught", "coin-taps", "tree-taps", "money-collected", "oxygen-collected"], Games.Read);
        Assert.True(host.Scene.Find("LeaderboardScreen")!.ActiveSelf);
        Assert.Empty(Popups());
    }

    [Fact]
    public void Showing_while_signed_out_posts_nothing_and_says_once_to_sign_in()
    {
        OpenPanel();

        host.Tap("LeaderboardShow");

        // The refusal must come before any call, so that nothing is sent or fetched for a player
        // who is signed out.
        Assert.Empty(Games.Reported);
        Assert.Empty(Games.Read);
        Assert.Equal(["Cannot show leaderboard: not authenticated - Login first"], Popups());
        Assert.False(host.Scene.Find("LeaderboardScreen")!.ActiveSelf);
    }

    [Fact]
    public void After_signing_out_showing_says_to_sign_in_and_the_setting_says_signed_out()
    {
        SignInAs("Robin");
        Assert.Equal(1, host.Session.Services.Settings.GetInt(PlayLoginSetting.Key));

        host.Tap("LeaderboardSignOut");
        host.Tap("LeaderboardShow");

        Assert.False(Games.IsAuthenticated);
        Assert.Equal(0, host.Session.Services.Settings.GetInt(PlayLoginSetting.Key));
        // A single message: signing out adds no popup of its own, and the refusal appears once.
        Assert.Equal(["Cannot show leaderboard: not authenticated - Login first"], Popups());
        Assert.Equal("Not signed in", host.Object("LeaderboardSignedIn").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void The_first_sign_in_asks_for_a_name_refuses_a_taken_one_and_signs_in_under_a_free_one()
    {
        // Differs in case from the name typed below, so names are compared without regard to case.
        // The refusal quotes the name as typed.
        Games.TakenNames.Add("Alice");
        OpenPanel();
        host.Tap("LeaderboardSignIn");
        host.Step();
        Assert.True(host.Scene.Find("SignInPanel")!.ActiveSelf);

        TypeName("alice");
        host.Tap("SignInConfirm");
        host.Step();
        var refusal = host.Object("SignInMessage").GetComponent<TextLabel>()!.Text;
        // The dialog stays open after a refusal with the old text still in the field; without
        // clearing it the new name would be added to "alice".
        host.Object("SignInName").GetComponent<TextField>()!.Text = "";
        TypeName("Ada Lovelace");
        host.Tap("SignInConfirm");
        host.Step();

        Assert.Equal("The name 'alice' is taken.", refusal);
        Assert.False(host.Scene.Find("SignInPanel")!.ActiveSelf);
        Assert.True(Games.IsAuthenticated);
        Assert.Equal("Ada Lovelace", Games.UserName);
        Assert.Empty(Popups());
    }

    [Fact]
    public void Closing_the_name_dialog_or_an_unreachable_service_is_a_failed_sign_in()
    {
        OpenPanel();
        host.Tap("LeaderboardSignIn");
        host.Step();
        host.Tap("SignInClose");
        // Taken before the second attempt, so each failure is checked on its own.
        var afterClosing = Popups();
        // With a known player the name dialog is skipped, and the second failure can come only
        // from the unreachable service.
        Games.Player = "Robin";
        Games.Reachable = false;
        // Gives the first popup time to fade out, so the list at the end holds just the second
        // failure. The space at the end of the message is part of the text.
        host.RunSeconds(1);

        host.Tap("LeaderboardSignIn");
        host.Step();

        Assert.Equal(["Sign-in failed "], afterClosing);
        Assert.Equal(["Sign-in failed "], Popups());
        Assert.False(Games.IsAuthenticated);
    }

    [Fact]
    public void The_boards_show_the_top_lines_and_ones_own_and_a_tab_changes_the_board()
    {
        // Set before the boards are opened, since showing them is what posts the totals.
        GlobalManager.sav.totalCashClicks = 1_234_567_890_123L;
        SignInAs("Robin");
        host.Tap("LeaderboardShow");
        host.Step();

        // Tabs count from 0, so this is the second board, the one that receives totalCashClicks.
        host.Tap("BoardTab1");

        Assert.Equal("Coin taps", host.Object("LeaderboardScreenTitle").GetComponent<TextLabel>()!.Text);
        Assert.Equal("1.234.567.890.123", host.Object("BoardLine0Score").GetComponent<TextLabel>()!.Text);
        Assert.Equal("Robin", host.Object("BoardOwnLineName").GetComponent<TextLabel>()!.Text);
        // The board has one entry, so the second line is switched off instead of showing empty.
        Assert.False(host.Object("BoardLine0").Parent!.Find("BoardLine1")!.ActiveSelf);
        Assert.False(host.Object("LeaderboardScreenCard").Find("BoardStatus")!.ActiveSelf);
    }

    [Fact]
    public void Quitting_signs_out()
    {
        SignInAs("Robin");

        host.Quit();

        Assert.Equal(1, Games.SignOuts);
        Assert.False(Games.IsAuthenticated);
        // The stored setting is cleared as well, just as when the player signs out by hand.
        Assert.Equal(0, host.Session.Services.Settings.GetInt(PlayLoginSetting.Key));
    }
}
