/*
 * Assembles the leaderboard objects for a scene and wires them to their behaviours. Build creates
 * the manager first, gives it the sign-in and the board screen, then builds the panel whose
 * buttons call the manager, and last the menu button that opens the panel. The private builders
 * lay out elements and fill the behaviours' public fields; what is shown later is decided by the
 * manager, PlayerSignIn and LeaderboardScreen.
 */
using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// The leaderboard's menu button and its three dialogs: the panel (who is signed in; sign in, show, sign out), the
/// screen of the five boards, and the sign-in dialog that asks for a name the first time.
/// </summary>
public static class LeaderboardPanels
{
    private const float CardWidth = 680f;
    /// <summary>The panel and the name dialog opened over it are one size, so none of the panel peeks out.</summary>
    private const float PanelHeight = 540f;
    private const float ScreenWidth = 760f;
    private const float LineHeight = 72f;
    private const float FirstLineY = 250f;

    private static readonly Vector2 Top = new(0.5f, 0f);

    public static void Build(Scene scene, GameObject dialogLayer)
    {
        var manager = scene.CreateObject("LeaderboardManager").AddComponent<LeaderboardManager>();
        manager.signIn = BuildSignIn(scene, dialogLayer);
        manager.leaderboardScreen = BuildScreen(scene, dialogLayer);
        BuildPanel(scene, dialogLayer, manager);

        var button = MenuBar.AddButton(scene, MenuSlot.Leaderboards, "LeaderboardButton", Sprites.LeaderboardIcon);
        manager.LeaderboardButton = button.GameObject;
        button.Pressed += manager.clickIn;
        button.Released += manager.clickOut;
        button.Clicked += manager.ShowLeaderboard;
    }

    /// <summary>
    /// The panel stands so that the world's origin, where its messages rise from, falls in the gap between the
    /// signed-in line and the buttons.
    /// </summary>
    private static void BuildPanel(Scene scene, GameObject dialogLayer, LeaderboardManager manager)
    {
        var (dialog, card) = AddDialog(scene, "LeaderboardPanel", dialogLayer, new Vector2(CardWidth, PanelHeight), "Leaderboards", closeName: "LeaderboardClose");
        dialog.CloseRequested += manager.CloseLeaderboard;
        manager.leaderboardPanel = dialog.GameObject;
        // The manager shows a message only when both this parent and the template below are set;
        // otherwise its Popup does nothing.
        manager.leaderboradPanelAsParent = card;
        manager.pfClickPopup = PopupTemplates.MessagePopup(Palette.MessagePopup);
        // The starting text has to be the signed-out one: the manager's remembered name starts
        // empty, so its Update leaves any non-empty text alone until a user name appears.
        var status = AddText(Element(scene, "LeaderboardSignedIn", card, Top, new Vector2(0, 140), new Vector2(CardWidth - 80, 44)), LeaderboardManager.SignedOutStatus, 30, Palette.CardText);
        status.ShrinkToFit = true;
        manager.signedInText = status;

        var size = new Vector2(440, 84);
        var signIn = AddTextButton(scene, "LeaderboardSignIn", card, Top, new Vector2(0, 230), size, "Sign in", Palette.Confirm);
        signIn.Clicked += manager.LogIn;
        var show = AddTextButton(scene, "LeaderboardShow", card, Top, new Vector2(0, 330), size, "Show leaderboards", Palette.Confirm);
        show.Clicked += manager.AddAllLeaderboardScoreAndOpen;
        var signOut = AddTextButton(scene, "LeaderboardSignOut", card, Top, new Vector2(0, 430), size, "Sign out", Palette.Dismiss);
        signOut.Clicked += manager.OnLogOut;
        // Each looks disabled while it cannot act, and a tap on it says why.
        ActionLook.On(signIn, () => !manager.IsSignedIn);
        // The conditions repeat the sign-in checks in the manager's own handlers, which do the
        // refusing, so a changed rule has to be changed in both places.
        ActionLook.On(show, () => manager.IsSignedIn);
        ActionLook.On(signOut, () => manager.IsSignedIn);
    }

    private static PlayerSignIn BuildSignIn(Scene scene, GameObject dialogLayer)
    {
        var signIn = scene.CreateObject("PlayerSignIn").AddComponent<PlayerSignIn>();
        var (dialog, card) = AddDialog(scene, "SignInPanel", dialogLayer, new Vector2(CardWidth, PanelHeight), "Choose your name", closeName: "SignInClose");
        dialog.CloseRequested += signIn.Cancel;
        signIn.dialog = dialog;

        var message = AddText(Element(scene, "SignInMessage", card, Top, new Vector2(0, 140), new Vector2(CardWidth - 60, 40)), PlayerSignIn.AskText, 26, Palette.CardText);
        message.ShrinkToFit = true;
        signIn.message = message;
        var field = ControlBuilder.AddTextField(scene, Element(scene, "SignInName", card, Top, new Vector2(0, 240), new Vector2(520, 84)), "Your name", maxLength: 20);
        // The letters the game's fonts draw (Latin-1), as in most Western European names.
        field.CharacterFilter = static c => c < '\u0100' && char.IsLetterOrDigit(c) || c is ' ' or '-' or '_';
        field.Submitted += _ => signIn.Confirm();
        signIn.nameField = field;
        // The 20 repeats the field's maxLength and the allowed characters repeat its filter, so
        // the three change together.
        AddText(Element(scene, "SignInRule", card, Top, new Vector2(0, 310), new Vector2(CardWidth - 60, 34)), "3 to 20 letters, digits, spaces, - or _", 24, Palette.CardSoft);

        var confirm = AddTextButton(scene, "SignInConfirm", card, Top, new Vector2(0, 420), new Vector2(360, 90), "Sign in", Palette.Confirm);
        confirm.Clicked += signIn.Confirm;
        signIn.confirm = confirm;
        return signIn;
    }

    private static LeaderboardScreen BuildScreen(Scene scene, GameObject dialogLayer)
    {
        var screen = scene.CreateObject("LeaderboardScreenManager").AddComponent<LeaderboardScreen>();
        var (dialog, card) = AddDialog(scene, "LeaderboardScreen", dialogLayer, new Vector2(ScreenWidth, 1200), "Balloons caught", closeName: "LeaderboardScreenClose");
        screen.dialog = dialog;
        // Found by the dialog's name plus Title; Select rewrites this label for the chosen board,
        // and skips it when the search gave null.
        screen.boardTitle = card.Find("LeaderboardScreenTitle")?.GetComponent<TextLabel>();
        screen.selectedTab = Palette.Confirm;
        screen.otherTab = Palette.Dismiss;
        screen.tabPlates = AddTabs(scene, card, screen);

        screen.lines = new BoardLineLabels[LeaderboardScreen.TopLines];
        // Lines start at 250 and follow every 72, so the tenth is at 250 + 9 * 72 = 898; even
        // indexes get a plate, which bands the list.
        for (var i = 0; i < screen.lines.Length; i++) screen.lines[i] = AddLine(scene, card, "BoardLine" + i, FirstLineY + i * LineHeight, i % 2 == 0 ? Palette.Plate : Color.Clear);
        // With ten lines this is 250 + 720 + 40 = 1010, which puts the own line at 1058 on a card
        // 1200 high, so raising TopLines pushes it towards the lower edge.
        var ownY = FirstLineY + LeaderboardScreen.TopLines * LineHeight + 40f;
        AddText(Element(scene, "BoardOwnCaption", card, Top, new Vector2(0, ownY - 8f), new Vector2(ScreenWidth - 80, 32)), "Your place", 24, Palette.CardSoft, TextAlign.Start, FontWeight.Bold);
        screen.ownLine = AddLine(scene, card, "BoardOwnLine", ownY + 48f, Palette.OwnLine);
        // Shares the own line's place, since Fill shows at most one of the two: this text only
        // when a board loaded without an entry for the player.
        screen.noOwnLine = AddText(Element(scene, "BoardNoOwnLine", card, Top, new Vector2(0, ownY + 48f), new Vector2(ScreenWidth - 80, LineHeight)), LeaderboardScreen.NoOwnLineText, 28, Palette.CardSoft);
        // Overlaps the third line's place at 394, which works because Fill gives it text only
        // while the board has no lines to show.
        screen.status = AddText(Element(scene, "BoardStatus", card, Top, new Vector2(0, FirstLineY + 2 * LineHeight), new Vector2(ScreenWidth - 80, 50)), LeaderboardScreen.LoadingText, 32, Palette.CardSoft);
        return screen;
    }

    /// <summary>A tab per board, named "BoardTab0" to "BoardTab4" in the boards' order.</summary>
    private static Image[] AddTabs(Scene scene, GameObject card, LeaderboardScreen screen)
    {
        // The order has to match LeaderboardScreen.Boards, because a caption's index is what its
        // tab passes to Select.
        string[] captions = ["Balloons", "Coin taps", "Tree taps", "Money", "Oxygen"];
        // Five captions give (760 - 60) / 5 = 140 each; plates are 8 narrower, with centres at
        // 100, 240 and so on to 660.
        var width = (ScreenWidth - 60f) / captions.Length;
        var plates = new Image[captions.Length];
        for (var i = 0; i < captions.Length; i++)
        {
            // Each handler needs its own copy: the loop variable is shared by the lambdas and
            // would be 5 for every tab by the time one is clicked.
            var board = i;
            var tab = AddTextButton(scene, "BoardTab" + i, card, Vector2.Zero, new Vector2(30f + width * (i + 0.5f), 150f), new Vector2(width - 8f, 64f), captions[i], Palette.Dismiss, 24f);
            tab.Clicked += () => screen.Select(board);
            plates[i] = tab.GameObject.GetComponent<Image>()!;
        }
        return plates;
    }

    /// <summary>A line: the place at the left, the name, the score at the right; long names and scores are drawn smaller.</summary>
    private static BoardLineLabels AddLine(Scene scene, GameObject card, string name, float y, Color plate)
    {
        var width = ScreenWidth - 60f;
        var line = Element(scene, name, card, Top, new Vector2(0, y), new Vector2(width, LineHeight - 6f));
        AddPlate(line, plate, 0.3f);
        var rank = AddText(Element(scene, name + "Rank", line, new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(70, 50), new Vector2(0f, 0.5f)), "", 30, Palette.CardText, TextAlign.End, FontWeight.Bold);
        rank.ShrinkToFit = true;
        var player = AddText(Element(scene, name + "Name", line, new Vector2(0f, 0.5f), new Vector2(104, 0), new Vector2(310, 50), new Vector2(0f, 0.5f)), "", 30, Palette.CardText, TextAlign.Start);
        player.ShrinkToFit = true;
        var score = AddText(Element(scene, name + "Score", line, new Vector2(1f, 0.5f), new Vector2(-16, 0), new Vector2(260, 50), new Vector2(1f, 0.5f)), "", 30, Palette.CardText, TextAlign.End, FontWeight.Bold);
        score.ShrinkToFit = true;
        // Hidden until the screen's Fill has an entry for it, when BoardLineLabels.Show turns it
        // on.
        line.SetActive(false);
        return new BoardLineLabels(line, rank, player, score);
    }
}
