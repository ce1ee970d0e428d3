/*
 * Checks through real server processes that acknowledged scores survive a sudden kill and that two
 * servers can share one database. A test makes a TestStore, starts ServerProcess on its setting
 * and talks to it through HttpClient. The kill test then opens the same store directly and
 * compares it with what the clients were told. Locals are disposed in reverse order, so clients
 * and processes end before the store is removed.
 */
using System.Net;

namespace Sproutwerk.Server.Tests;

/// <summary>The server as separate processes: killed in the middle of writes, and two of them on one database.</summary>
public sealed class ServerProcessTests
{
    private static readonly TimeSpan StormLength = TimeSpan.FromSeconds(2);

    [SkippableTheory]
    [MemberData(nameof(TestStores.Both), MemberType = typeof(TestStores))]
    public async Task A_server_killed_during_a_storm_of_writes_has_kept_every_score_it_acknowledged(string kind)
    {
        using var store = new TestStore(kind);
        using var server = new ServerProcess(store.Setting);
        using var client = new HttpClient { BaseAddress = server.Address };
        var tokens = new List<string>();
        // Registering one after another on an empty store gives the ids 1 to 32 in list order,
        // which the read after the kill relies on.
        for (var i = 0; i < 32; i++) tokens.Add(await client.Register($"Writer {i:D2}"));
        var acknowledged = new long[tokens.Count];
        // Ends the writers after six seconds even if the kill does not make their requests fail.
        using var storm = new CancellationTokenSource(StormLength * 3);

        var writers = Enumerable.Range(0, tokens.Count).Select(i => Task.Run(async () =>
        {
            for (long score = 1; score < 1_000_000 && !storm.IsCancellationRequested; score++)
            {
                try
                {
                    // Scores rise with each post, so each is a new best, and the last three digits
                    // tell the writer: writer 5's third score is 3005.
                    var response = await client.PostScore(tokens[i], "coin-taps", score * 1000 + i);
                    if (response.StatusCode != HttpStatusCode.OK) return;
                    // Each writer sets only its own slot, and the slots are read after all writers
                    // have ended, so no lock is needed.
                    acknowledged[i] = (await response.Json()).GetProperty("best").GetInt64();
                }
                catch (HttpRequestException)
                {
                    // A failed connection is the expected end once the server is killed.
                    return;
                }
            }
        })).ToList();
        await Task.Delay(StormLength);
        server.Kill();
        await Task.WhenAll(writers);

        using var reopened = store.Open();
        var kept = new List<long>();
        // Player id 1 belongs to slot 0. A player without a line counts as 0, which passes only if
        // nothing was acknowledged to that writer.
        for (var id = 1; id <= tokens.Count; id++) kept.Add((await reopened.LineOfAsync(id, "coin-taps"))?.Score ?? 0);
        Assert.True(acknowledged.Sum() > 0, "no write was acknowledged before the kill");
        // More may be kept than acknowledged, because the kill can fall between the write and its
        // answer; less would be a lost score.
        Assert.All(acknowledged.Zip(kept), pair => Assert.True(pair.Second >= pair.First, $"acknowledged {pair.First}, kept {pair.Second}"));
    }

    [SkippableFact]
    public async Task Two_server_processes_on_one_postgresql_serve_the_same_boards()
    {
        using var store = new TestStore(TestStores.Postgres);
        using var first = new ServerProcess(store.Setting);
        using var second = new ServerProcess(store.Setting);
        using var one = new HttpClient { BaseAddress = first.Address };
        using var other = new HttpClient { BaseAddress = second.Address };

        var token = await one.Register("Alice");
        await one.PostScore(token, "tree-taps", 10);
        // Each score is read through the process that did not take it, so an answer from one
        // process's own memory would show up as a wrong score.
        var seenByOther = await (await other.Send(HttpMethod.Get, "/leaderboards/tree-taps", token)).Json();
        await other.PostScore(token, "tree-taps", 20);
        var seenByFirst = await (await one.Send(HttpMethod.Get, "/leaderboards/tree-taps", token)).Json();
        // The name differs from Alice only in case and is sent to the other process, so the
        // conflict has to come from the shared database.
        var takenOnOther = await other.Send(HttpMethod.Post, "/players", json: """{"name": "ALICE"}""");

        Assert.Equal(10, seenByOther.GetProperty("me").GetProperty("score").GetInt64());
        Assert.Equal(20, seenByFirst.GetProperty("me").GetProperty("score").GetInt64());
        Assert.Equal(HttpStatusCode.Conflict, takenOnOther.StatusCode);
    }
}
