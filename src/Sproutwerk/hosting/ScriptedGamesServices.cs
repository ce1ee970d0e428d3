namespace Sproutwerk;

/// <summary>
/// A games service for headless runs. It knows <see cref="Player"/> (none: the first sign-in asks for a name, which
/// it then keeps unless it is in <see cref="TakenNames"/>); with <see cref="Reachable"/> off every request fails.
/// Reports, reads and sign-outs are recorded, and a board shows the scores reported to it. Callbacks come from
/// another thread, as a real client's would.
/// </summary>
public sealed class ScriptedGamesServices : IGamesServices
{
    public const string Unreachable = "The games service cannot be reached.";

    /// <summary>The player this computer knows; none makes the first sign-in ask for a name.</summary>
    public string? Player { get; set; }

    public bool Reachable { get; set; } = true;

    public HashSet<string> TakenNames { get; } = new(StringComparer.OrdinalIgnoreCase);

    public bool IsAuthenticated { get; private set; }

    public string UserName => IsAuthenticated ? Player ?? "" : "";

    public int Activations { get; private set; }
    public int Authentications { get; private set; }
    public int SignOuts { get; private set; }
    public List<(string LeaderboardId, long Score)> Reported { get; } = new();
    public List<string> Read { get; } = new();

    public void Activate() => Activations++;

    public void Authenticate(Action<SignInResult> done)
    {
        Authentications++;
        var result = !Reachable ? new SignInResult(SignInOutcome.Failed, Unreachable)
            : Player == null ? new SignInResult(SignInOutcome.NameNeeded)
            : SignInResult.SignedIn;
        IsAuthenticated = result.Succeeded;
        OtherThread.Run(() => done(result));
    }

    public void Register(string name, Action<SignInResult> done)
    {
        var result = !Reachable ? new SignInResult(SignInOutcome.Failed, Unreachable)
            : TakenNames.Contains(name) ? new SignInResult(SignInOutcome.NameRefused, $"The name '{name}' is taken.")
            : SignInResult.SignedIn;
        if (result.Succeeded)
        {
            Player = name;
            IsAuthenticated = true;
        }
        OtherThread.Run(() => done(result));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        var success = Reachable && IsAuthenticated;
        if (success) Reported.Add((leaderboardId, score));
        OtherThread.Run(() => done(success));
    }

    public void ReadLeaderboard(string leaderboardId, int top, Action<LeaderboardPage> done)
    {
        Read.Add(leaderboardId);
        var page = Reachable ? PageOf(leaderboardId) : LeaderboardPage.Unavailable(leaderboardId, Unreachable);
        OtherThread.Run(() => done(page));
    }

    public void SignOut()
    {
        SignOuts++;
        IsAuthenticated = false;
    }

    private LeaderboardPage PageOf(string leaderboardId)
    {
        var best = Reported.Where(r => r.LeaderboardId == leaderboardId).Select(r => (long?)r.Score).Max();
        var me = best is { } score && Player != null ? new LeaderboardLine(1, Player, score) : null;
        return new LeaderboardPage(leaderboardId, me == null ? [] : [me], IsAuthenticated ? me : null);
    }
}
