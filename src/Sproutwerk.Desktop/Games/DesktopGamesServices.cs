/*
 * Turns the game's sign-in, score and leaderboard calls into queued calls on an
 * ILeaderboardService, and each answer into the result its callback takes. Authenticate and
 * Register set signedIn, whose token ReportScore needs and ReadLeaderboard passes along when there
 * is one, so a sign-in has to be queued ahead of a score. PlayerAccounts gains an account at
 * registration and loses it when the service no longer knows its token. FinishRequests comes
 * before the service is disposed, since waiting requests still use it.
 */
using Sproutwerk.Engine;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Desktop;

/// <summary>
/// The desktop's games-services client, over the local boards or a games server alike. It signs in as the player
/// kept for that service, or registers the name the player chose; the game keeps nothing about sign-in itself.
/// Every request runs in the background, in order, and answers through its callback.
/// </summary>
public sealed class DesktopGamesServices(ILeaderboardService service, string serviceName, PlayerAccounts accounts, ILog log) : IGamesServices
{
    public const string ServerForgotYou = "Your name there is gone; choose a name.";

    private readonly RequestQueue requests = new();
    /// <summary>
    /// Volatile because requests set it in the background while the game reads it from another
    /// thread.
    /// </summary>
    private volatile PlayerAccount? signedIn;

    public bool IsAuthenticated => signedIn != null;

    public string UserName => signedIn?.Name ?? "";

    public void Activate() => log.Info("Games service: " + serviceName);

    public void Authenticate(Action<SignInResult> done) => requests.Enqueue(async () =>
    {
        if (accounts.For(serviceName) is not { } kept)
        {
            done(new SignInResult(SignInOutcome.NameNeeded));
            return;
        }
        var answer = await service.WhoIsAsync(kept.Token).ConfigureAwait(false);
        if (answer.IsOk)
        {
            // The service's name wins over the kept one, but only in memory: kept as "Ada" and
            // answered "Ada2", UserName is "Ada2" with the same token.
            signedIn = kept with { Name = answer.Value! };
            done(SignInResult.SignedIn);
        }
        else if (answer.Status == LeaderboardStatus.NotSignedIn)
        {
            log.Info($"The games service no longer knows {kept.Name}; the player chooses a name again.");
            accounts.Forget(serviceName);
            done(new SignInResult(SignInOutcome.NameNeeded, ServerForgotYou));
        }
        else
        {
            // Other failures leave the kept account alone, so a later Authenticate can try the
            // same token again.
            done(Failed(answer));
        }
    });

    public void Register(string name, Action<SignInResult> done) => requests.Enqueue(async () =>
    {
        var answer = await service.RegisterAsync(name).ConfigureAwait(false);
        if (answer.IsOk)
        {
            var account = new PlayerAccount(serviceName, answer.Value!.Name, answer.Value.Token);
            accounts.Keep(account);
            signedIn = account;
            done(SignInResult.SignedIn);
        }
        else if (answer.Status is LeaderboardStatus.NameTaken or LeaderboardStatus.InvalidName)
        {
            done(new SignInResult(SignInOutcome.NameRefused, answer.Message));
        }
        else
        {
            done(Failed(answer));
        }
    });

    public void ReportScore(long score, string leaderboardId, Action<bool> done) => requests.Enqueue(async () =>
    {
        // Checked when the request runs, not when it is queued, so a score queued right behind a
        // successful sign-in is still posted.
        if (signedIn is not { } player)
        {
            done(false);
            return;
        }
        var answer = await service.PostScoreAsync(player.Token, leaderboardId, score).ConfigureAwait(false);
        if (!answer.IsOk) log.Info($"The score for {leaderboardId} was not taken: {answer.Message}");
        done(answer.IsOk);
    });

    public void ReadLeaderboard(string leaderboardId, int top, Action<LeaderboardPage> done) => requests.Enqueue(async () =>
    {
        // Reading needs no sign-in; without one the token is null.
        var answer = await service.ReadBoardAsync(leaderboardId, top, signedIn?.Token).ConfigureAwait(false);
        if (!answer.IsOk) log.Info($"The leaderboard {leaderboardId} could not be read: {answer.Message}");
        done(answer.IsOk
            ? new LeaderboardPage(leaderboardId, answer.Value!.Entries.Select(Line).ToList(), answer.Value.Me is { } me ? Line(me) : null)
            : LeaderboardPage.Unavailable(leaderboardId, answer.Message));
    });

    /// <summary>
    /// Acts at once, ahead of the queue: a score still waiting is answered false. The kept account
    /// stays for the next Authenticate.
    /// </summary>
    public void SignOut() => signedIn = null;

    /// <summary>Waits a while for the requests made so far (at quitting, so scores posted just before closing still arrive).</summary>
    public void FinishRequests(TimeSpan patience)
    {
        // Running out of patience is only logged, so quitting goes on.
        if (!requests.Drain(patience)) log.Warning($"The games service did not answer within {patience.TotalSeconds:0} s.");
    }

    private SignInResult Failed<T>(Answer<T> answer)
    {
        log.Info("Sign-in to the games service failed: " + answer.Message);
        return new SignInResult(SignInOutcome.Failed, answer.Message);
    }

    private static LeaderboardLine Line(BoardEntry entry) => new(entry.Rank, entry.Name, entry.Score);
}
