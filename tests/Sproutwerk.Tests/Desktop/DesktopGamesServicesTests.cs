/*
 * Drives DesktopGamesServices through sign-in, score reports and board reads, first on
 * LocalLeaderboards in a temporary directory and finally against a port where nothing listens. The
 * client answers through callbacks, which Await turns into blocking calls. A fresh LocalClient on
 * the same directory plays the part of the next run of the game, since the account file and the
 * board file are what the two share.
 */
using Microsoft.Data.Sqlite;
using Sproutwerk.Desktop;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Tests.Desktop;

/// <summary>The desktop's games-services client on the boards kept in the data directory, and on a server that is not there.</summary>
public sealed class DesktopGamesServicesTests : IDisposable
{
    /// <summary>
    /// Only a limit for a request that is never answered; a test that passes does not wait this
    /// long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TemporaryDirectory data = new();
    private readonly MemoryLog log = new();

    public void Dispose()
    {
        // Pooled SQLite connections keep the board file open, and Windows refuses to delete an
        // open file, so the pools are emptied before the directory goes.
        SqliteConnection.ClearAllPools();
        data.Dispose();
    }

    private DesktopGamesServices LocalClient() =>
        new(new LocalLeaderboards(data.Path, log), GamesServerChoice.Local, new PlayerAccounts(data.Path, log), log);

    /// <summary>
    /// Blocks the test's thread until the callback runs, so the answer must come from another
    /// thread or before the request returns. A second answer to the same request would make
    /// SetResult throw.
    /// </summary>
    private static T Await<T>(Action<Action<T>> request)
    {
        var answer = new TaskCompletionSource<T>();
        request(answer.SetResult);
        Assert.True(answer.Task.Wait(Patience), "the games service did not answer");
        return answer.Task.Result;
    }

    [Fact]
    public void The_first_sign_in_asks_for_a_name_and_the_next_run_signs_in_as_it_with_a_file_only_its_owner_reads()
    {
        var first = LocalClient();
        var needed = Await<SignInResult>(first.Authenticate);
        var registered = Await<SignInResult>(done => first.Register("Ada", done));

        var next = LocalClient();
        var again = Await<SignInResult>(next.Authenticate);

        Assert.Equal(SignInOutcome.NameNeeded, needed.Outcome);
        Assert.True(registered.Succeeded);
        Assert.True(again.Succeeded);
        Assert.Equal("Ada", next.UserName);
        // Unix file modes cannot be read on Windows, so the check is left out there.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(data.File(PlayerAccounts.FileName)));
    }

    [Fact]
    public void Signing_out_keeps_the_player_so_signing_in_again_needs_no_name()
    {
        var client = LocalClient();
        Await<SignInResult>(done => client.Register("Ada", done));

        client.SignOut();
        // The report is still answered while signed out, with false, so a caller waiting on it
        // does not hang.
        var signedOutReport = Await<bool>(done => client.ReportScore(5, "coin-taps", done));
        var again = Await<SignInResult>(client.Authenticate);

        Assert.False(signedOutReport);
        Assert.True(again.Succeeded);
    }

    [Fact]
    public void Reports_made_before_a_read_are_on_the_board_it_shows()
    {
        var client = LocalClient();
        Await<SignInResult>(done => client.Register("Ada", done));

        // None of these reports is awaited, so the read below must not overtake them. The scores
        // rise to 15,000,000,000, beyond a 32-bit integer, and only the highest stays on the
        // board.
        for (var i = 1; i <= 5; i++) client.ReportScore(i * 3_000_000_000L, "money-collected", static _ => { });
        var page = Await<LeaderboardPage>(done => client.ReadLeaderboard("money-collected", 10, done));

        Assert.Equal([new LeaderboardLine(1, "Ada", 15_000_000_000L)], page.Lines);
        Assert.Equal(new LeaderboardLine(1, "Ada", 15_000_000_000L), page.Me);
    }

    [Fact]
    public void A_taken_name_is_refused_with_the_reason_and_the_player_may_choose_again()
    {
        Await<SignInResult>(done => LocalClient().Register("Ada", done));
        // Without the account file the next client is a stranger, while the board still holds the
        // name Ada.
        File.Delete(data.File(PlayerAccounts.FileName));
        var client = LocalClient();

        // Differs from the registered name only in case, and must count as the same name.
        var taken = Await<SignInResult>(done => client.Register("ADA", done));
        var other = Await<SignInResult>(done => client.Register("Grace", done));

        Assert.Equal(new SignInResult(SignInOutcome.NameRefused, "The name 'ADA' is taken."), taken);
        Assert.True(other.Succeeded);
    }

    [Theory]
    [InlineData("""{"accounts": [{"service": "local", "name": "Ada", "token": "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA"}]}""", DesktopGamesServices.ServerForgotYou)]
    [InlineData("""{"accounts": [{"service": "loc""", "")]
    public void A_player_the_service_does_not_know_or_an_unreadable_file_means_choosing_a_name_again(string file, string message)
    {
        File.WriteAllText(data.File(PlayerAccounts.FileName), file);

        var result = Await<SignInResult>(LocalClient().Authenticate);

        Assert.Equal(new SignInResult(SignInOutcome.NameNeeded, message), result);
        // An unreadable file is kept aside under a .corrupt- name, while one that reads well but
        // names an unknown player is not.
        Assert.Equal(message.Length == 0, data.FileNames.Any(f => f.StartsWith(PlayerAccounts.FileName + ".corrupt-", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("players", "id INTEGER PRIMARY KEY, name TEXT, name_key TEXT, token_hash BLOB, created_utc TEXT", "id, NULL, name_key, token_hash, created_utc")]
    [InlineData("scores", "board TEXT, player_id INTEGER, best INTEGER, reached_utc TEXT", "board, player_id, NULL, reached_utc")]
    public void A_hand_edited_board_file_with_unreadable_rows_is_an_unavailable_board_with_the_reason(string table, string columns, string values)
    {
        var first = LocalClient();
        Await<SignInResult>(done => first.Register("Ada", done));
        // Waiting for the answer puts the score in the file before the edit below starts.
        Await<bool>(done => first.ReportScore(5, "coin-taps", done));
        // Closes the pooled connections so that none still holds the file while its table is
        // replaced. The editing connection is unpooled for the same reason: disposing it really
        // closes it.
        SqliteConnection.ClearAllPools();
        using (var file = new SqliteConnection($"Data Source={data.File(LocalLeaderboards.FileName)};Pooling=False"))
        {
            file.Open();
            // Copies the rows into a looser table with one column set to NULL, then gives it the
            // old table's name. Foreign keys are off so that dropping the table neither checks nor
            // changes rows that refer to it.
            using var edit = file.CreateCommand();
            // The table as someone editing the file by hand might leave it: a column without its NOT NULL.
            edit.CommandText = $"""
                PRAGMA foreign_keys = OFF;
                CREATE TABLE edited ({columns});
                INSERT INTO edited SELECT {values} FROM {table};
                DROP TABLE {table};
                ALTER TABLE edited RENAME TO {table};
                """;
            edit.ExecuteNonQuery();
        }

        var client = LocalClient();
        Await<SignInResult>(client.Authenticate);
        var page = Await<LeaderboardPage>(done => client.ReadLeaderboard("coin-taps", 10, done));

        Assert.True(page.Failed);
        Assert.Contains("cannot be read", page.Problem);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_is_down_fails_every_request_with_its_reason_and_nothing_is_thrown()
    {
        // Port 0 lets the system pick a free port. Once the listener stops, connections to that
        // port are refused at once instead of timing out.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var games = new GamesConnection(new Uri($"http://127.0.0.1:{port}/"), data.Path, log);

        var signIn = Await<SignInResult>(done => games.Client.Register("Ada", done));
        var page = Await<LeaderboardPage>(done => games.Client.ReadLeaderboard("coin-taps", 10, done));

        Assert.Equal(SignInOutcome.Failed, signIn.Outcome);
        Assert.Contains($"127.0.0.1:{port}", signIn.Message);
        Assert.True(page.Failed);
        // The time address is built from the server's own address and needs no answer from it.
        Assert.Equal($"http://127.0.0.1:{port}/time", games.TimeServiceUrl);
    }
}
