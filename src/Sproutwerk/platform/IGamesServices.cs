namespace Sproutwerk;

/// <summary>The games-services client: sign-in, scores and the leaderboard screen.</summary>
public interface IGamesServices
{
    void SignOut();
}

/// <summary>The desktop has no games service yet: nothing to sign out of.</summary>
public sealed class LocalGamesServices : IGamesServices
{
    public void SignOut() { }
}
