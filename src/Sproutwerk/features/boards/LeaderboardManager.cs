using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The leaderboard panel: signing in and out of the games service, and posting the five lifetime totals before
/// showing the leaderboards. The game never signs in by itself; every run starts signed out.
/// </summary>
public class LeaderboardManager : Persistable
{
    private const string LB_BALLON = LeaderboardIdentifiers.CollectedBalloons;
    private const string LB_CASH_CLICK = LeaderboardIdentifiers.ClicksOnCoin;
    private const string LB_O2_CLICK = LeaderboardIdentifiers.ClicksOnTree;
    private const string LB_TOTAL_CASH = LeaderboardIdentifiers.EarnedMoney;
    private const string LB_TOTAL_O2 = LeaderboardIdentifiers.EarnedOxygen;

    public const string AlreadyLoggedInText = "Already logged in.";
    public const string SignInFailedText = "Sign-in failed ";
    public const string NotAuthenticatedText = "Cannot show leaderboard: not authenticated - Login first";
    public const string SignedOutStatus = "Not signed in";
    public const string NotSignedInText = "Not signed in.";
    public const string SignedInStatus = "Signed in as ";

    public GameObject? leaderboardPanel;
    public GameObject? LeaderboardButton;
    public Template? pfClickPopup;
    public GameObject? leaderboradPanelAsParent;

    /// <summary>Who signs the player in, asking for a name the first time.</summary>
    public PlayerSignIn? signIn;

    /// <summary>The screen of all leaderboards.</summary>
    public LeaderboardScreen? leaderboardScreen;

    /// <summary>The panel's line saying who is signed in.</summary>
    public TextLabel? signedInText;

    private string shownName = "";

    private IGamesServices Games => Run.Services.GamesServices;

    protected override void Start() => Games.Activate();

    /// <summary>Keeps the panel's line in step with the games service, which may sign in or out at any moment.</summary>
    protected override void Update()
    {
        if (signedInText == null || leaderboardPanel is not { ActiveInHierarchy: true }) return;
        var name = Games.UserName;
        if (name == shownName && signedInText.Text.Length > 0) return;
        shownName = name;
        signedInText.Text = name.Length > 0 ? SignedInStatus + name : SignedOutStatus;
    }

    public bool IsSignedIn => Games.IsAuthenticated;

    public void LogIn()
    {
        if (Games.IsAuthenticated)
        {
            Popup(AlreadyLoggedInText);
            return;
        }
        (signIn ?? PlayerSignIn.In(Run)).SignIn(SignInCallback);
    }

    public void SignInCallback(bool success)
    {
        if (success) PlayLoginSetting.Record(Run.Services.Settings, true);
        else Popup(SignInFailedText + Games.UserName);
    }

    public void OnLogOut()
    {
        if (!Games.IsAuthenticated)
        {
            Popup(NotSignedInText);
            return;
        }
        Games.SignOut();
        PlayLoginSetting.Record(Run.Services.Settings, false);
    }

    public void OnShowLeaderBoard()
    {
        if (Games.IsAuthenticated) leaderboardScreen?.Show();
        else Popup(NotAuthenticatedText);
    }

    public void AddScoreToLeaderboard(long score, string leaderboardId)
    {
        if (!Games.IsAuthenticated) return;
        Games.ReportScore(score, leaderboardId, static _ => { });
    }

    public virtual void ShowLeaderboard() => Dialog(leaderboardPanel)?.Open();

    public virtual void CloseLeaderboard() => Dialog(leaderboardPanel)?.Close();

    public void SetBallonLeaderboard() => AddScoreToLeaderboard(Run.Record.totalBalloonsCollected, LB_BALLON);

    public void SetCashClicksLeaderboard() => AddScoreToLeaderboard(Run.Record.totalCashClicks, LB_CASH_CLICK);

    public void SetO2ClicksLeaderboard() => AddScoreToLeaderboard(Run.Record.totalO2Clicks, LB_O2_CLICK);

    public void SetCashLeaderboard() => AddScoreToLeaderboard(Run.Record.totalCashCollected, LB_TOTAL_CASH);

    public void SetO2Leaderboard() => AddScoreToLeaderboard(Run.Record.totalO2Collected, LB_TOTAL_O2);

    /// <summary>Posts the five totals and shows the leaderboards at once; the posts go first, so the boards show them.</summary>
    public void AddAllLeaderboardScoreAndOpen()
    {
        SetBallonLeaderboard();
        SetCashClicksLeaderboard();
        SetO2ClicksLeaderboard();
        SetCashLeaderboard();
        SetO2Leaderboard();
        OnShowLeaderBoard();
    }

    public void clickIn() => PressEffect.In(LeaderboardButton);

    public void clickOut() => PressEffect.Out(LeaderboardButton);

    private void Popup(string message)
    {
        if (pfClickPopup != null && leaderboradPanelAsParent != null) ValuePopup.Create(Vector3.Zero, message, pfClickPopup, leaderboradPanelAsParent);
    }

    private static Dialog? Dialog(GameObject? panel) => panel?.GetComponent<Dialog>();
}
