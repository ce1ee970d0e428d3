namespace Sproutwerk;

/// <summary>
/// A games service for headless runs: sign-in succeeds as <see cref="Player"/> (fails without one), and scores and
/// sign-outs are recorded. Callbacks come from another thread, as a real client's would.
/// </summary>
public sealed class ScriptedGamesServices : IGamesServices
{
    /// <summary>Who signs in when the player asks to; none makes sign-in fail.</summary>
    public string? Player { get; set; }

    public bool IsAuthenticated { get; private set; }

    public string UserName => IsAuthenticated ? Player ?? "" : "";

    public int Activations { get; private set; }
    public int SignOuts { get; private set; }
    public int LeaderboardsShown { get; private set; }
    public List<(string LeaderboardId, long Score)> Reported { get; } = new();

    public void Activate() => Activations++;

    public void Authenticate(Action<bool> done)
    {
        IsAuthenticated = Player != null;
        var success = IsAuthenticated;
        OtherThread.Run(() => done(success));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        Reported.Add((leaderboardId, score));
        var success = IsAuthenticated;
        OtherThread.Run(() => done(success));
    }

    public void ShowLeaderboards() => LeaderboardsShown++;

    public void SignOut()
    {
        SignOuts++;
        IsAuthenticated = false;
    }
}
