using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Sproutwerk.Leaderboards;

namespace Sproutwerk.Server.Tests;

/// <summary>
/// What a client of the games service can rely on, the same on a games server over a real port and on the boards
/// kept in a local file.
/// </summary>
public sealed class LeaderboardServiceContractTests
{
    public static TheoryData<string> Kinds => new() { "server", "server on PostgreSQL", "local" };

    [SkippableTheory]
    [MemberData(nameof(Kinds))]
    public async Task Registering_signing_in_posting_and_reading_work_alike(string kind)
    {
        using var service = ServiceOf(kind);

        var alice = await service.Service.RegisterAsync("Alice");
        var bob = await service.Service.RegisterAsync("Bob");
        var taken = await service.Service.RegisterAsync("aLiCe");
        var refused = await service.Service.RegisterAsync("x");
        var who = await service.Service.WhoIsAsync(alice.Value!.Token);
        var nobody = await service.Service.WhoIsAsync("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA");
        await service.Service.PostScoreAsync(bob.Value!.Token, "balloons-caught", 3_000_000_000L);
        var best = await service.Service.PostScoreAsync(alice.Value.Token, "balloons-caught", 7);
        var negative = await service.Service.PostScoreAsync(alice.Value.Token, "balloons-caught", -7);
        var unknown = await service.Service.PostScoreAsync(alice.Value.Token, "diamonds", 7);
        var board = await service.Service.ReadBoardAsync("balloons-caught", 10, alice.Value.Token);
        var tooMany = await service.Service.ReadBoardAsync("balloons-caught", 1000, null);

        Assert.Equal(LeaderboardStatus.NameTaken, taken.Status);
        Assert.Equal(LeaderboardStatus.InvalidName, refused.Status);
        Assert.Equal("A name has 3 to 20 characters, not 1.", refused.Message);
        Assert.Equal("Alice", who.Value);
        Assert.Equal(LeaderboardStatus.NotSignedIn, nobody.Status);
        Assert.Equal(7, best.Value);
        Assert.Equal(LeaderboardStatus.InvalidScore, negative.Status);
        Assert.Equal(LeaderboardStatus.UnknownBoard, unknown.Status);
        Assert.Equal([new BoardEntry(1, "Bob", 3_000_000_000L), new BoardEntry(2, "Alice", 7)], board.Value!.Entries);
        Assert.Equal(new BoardEntry(2, "Alice", 7), board.Value.Me);
        Assert.Equal(LeaderboardStatus.InvalidTop, tooMany.Status);
    }

    [Fact]
    public async Task A_server_that_is_not_there_is_unavailable_and_says_where_it_was_looked_for()
    {
        using var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        using var service = new HttpLeaderboardService(new Uri($"http://127.0.0.1:{port}"));

        var answer = await service.RegisterAsync("Alice");

        Assert.Equal(LeaderboardStatus.Unavailable, answer.Status);
        Assert.Contains($"127.0.0.1:{port}", answer.Message);
    }

    private static ServiceUnderTest ServiceOf(string kind)
    {
        if (kind == "local")
        {
            var folder = Directory.CreateTempSubdirectory("sproutwerk-local-").FullName;
            var store = new SqliteLeaderboardStore(Path.Combine(folder, "boards.db"));
            return new ServiceUnderTest(new ScoreKeeper(store), () =>
            {
                store.Dispose();
                Directory.Delete(folder, recursive: true);
            });
        }
        var server = new GamesServerFactory(kind == "server" ? TestStores.Sqlite : TestStores.Postgres);
        server.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        server.StartServer();
        var address = server.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        var client = new HttpLeaderboardService(new Uri(address));
        return new ServiceUnderTest(client, () =>
        {
            client.Dispose();
            server.Dispose();
        });
    }

    private sealed class ServiceUnderTest(ILeaderboardService service, Action cleanUp) : IDisposable
    {
        public ILeaderboardService Service { get; } = service;

        public void Dispose() => cleanUp();
    }
}
