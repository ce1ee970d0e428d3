namespace Sproutwerk;

/// <summary>The desktop's games service until a leaderboard store is set up: nobody can sign in, nothing is posted.</summary>
public sealed class LocalGamesServices : IGamesServices
{
    public void Activate() { }

    public bool IsAuthenticated => false;

    public string UserName => "";

    public void Authenticate(Action<bool> done) => done(false);

    public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(false);

    public void ShowLeaderboards() { }

    public void SignOut() { }
}
