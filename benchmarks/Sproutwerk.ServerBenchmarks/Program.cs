using System.Diagnostics;
using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using Sproutwerk.Leaderboards;
using Sproutwerk.Server;

// The games server under load, on loopback only: for each store and board size, a fresh store is seeded (straight
// into the store, as the server's `seed` command does), the real server is started on 127.0.0.1 and measured over
// HTTP. Every measurement stops after a number of requests or a number of seconds, whichever comes first.
//
//   dotnet run -c Release --project benchmarks/Sproutwerk.ServerBenchmarks -- [--players 50000,1000000]
//       [--postgres "Host=127.0.0.1;Port=…;Username=…;Database=…"] [--seconds 5]
//
// Without --postgres only SQLite is measured; the PostgreSQL must be on loopback. Each PostgreSQL run gets a schema of
// its own, dropped afterwards. The writes are better scores for 64 seeded players, one player per connection.

var options = new Dictionary<string, string>(StringComparer.Ordinal);
for (var i = 0; i + 1 < args.Length; i += 2) options[args[i].TrimStart('-')] = args[i + 1];
var sizes = options.GetValueOrDefault("players", "50000,1000000").Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList();
var seconds = double.Parse(options.GetValueOrDefault("seconds", "5"), CultureInfo.InvariantCulture);
var postgres = options.GetValueOrDefault("postgres");
if (postgres != null && new NpgsqlConnectionStringBuilder(postgres).Host is not ("127.0.0.1" or "::1" or "localhost"))
{
    Console.Error.WriteLine("The benchmark loads only a PostgreSQL on this machine's loopback address (Host=127.0.0.1).");
    return 2;
}
var limits = new Limits(MaxRequests: 200_000, MaxTime: TimeSpan.FromSeconds(seconds));

var rows = new List<string>();
foreach (var store in postgres == null ? ["sqlite"] : new[] { "sqlite", "postgresql" })
{
    foreach (var players in sizes)
    {
        using var place = store == "sqlite" ? StorePlace.Sqlite() : StorePlace.Postgres(postgres!);
        var seeding = Stopwatch.StartNew();
        SeededTokens tokens;
        using (var seeded = LeaderboardStores.Open(place.Setting)) tokens = await BoardSeeder.SeedAsync(seeded, Board.Id, players);
        Console.WriteLine($"{store}, {players} players: seeded in {seeding.Elapsed.TotalSeconds:0.0} s");
        await using var server = await RunningServer.Start(place.Setting);
        var top = await Load.Run(server.Address, 16, limits, (client, _, _) => client.GetAsync($"/leaderboards/{Board.Id}?top=10"));
        var first = await Load.Run(server.Address, 1, limits, (client, _, _) => Board.Read(client, tokens.Top, 1));
        var last = await Load.Run(server.Address, 1, limits, (client, _, _) => Board.Read(client, tokens.Bottom, null));
        var one = await Load.Run(server.Address, 1, limits, (client, worker, n) => Board.Post(client, tokens.Writers[worker], worker, n));
        var many = await Load.Run(server.Address, BoardSeeder.Writers, limits, (client, worker, n) => Board.Post(client, tokens.Writers[worker], worker, n));
        rows.Add(string.Create(CultureInfo.InvariantCulture,
            $"| {store} | {players:N0} | {top.PerSecond:N0} | {first.Mean.TotalMilliseconds:0.00} | {last.Mean.TotalMilliseconds:0.00} | {one.PerSecond:N0} | {many.PerSecond:N0} ({many.P99.TotalMilliseconds:0} ms p99) | {many.PerSecond / one.PerSecond:0.0}× |"));
        Console.WriteLine(rows[^1]);
    }
}
Console.WriteLine();
Console.WriteLine("| Store | Players | Top-10 reads/s (16 conn.) | Own rank, first (ms) | Own rank, last (ms) | Writes/s, 1 conn. | Writes/s, 64 conn. | 64 ÷ 1 |");
Console.WriteLine("|---|---|---|---|---|---|---|---|");
foreach (var row in rows) Console.WriteLine(row);
return 0;

internal sealed record Limits(int MaxRequests, TimeSpan MaxTime);

internal sealed record Result(int Requests, TimeSpan Elapsed, TimeSpan Mean, TimeSpan P99)
{
    public double PerSecond => Requests / Elapsed.TotalSeconds;
}

internal static class Board
{
    public const string Id = "coin-taps";

    /// <summary>A board read with a token: the top ten and the player's own line, with the rank expected when one is given (the lowest bests tie).</summary>
    public static async Task<HttpResponseMessage> Read(HttpClient client, string token, int? expectedRank)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, $"/leaderboards/{Id}?top=10");
        request.Headers.Authorization = new("Bearer", token);
        var response = await client.SendAsync(request);
        var body = await response.Content.ReadAsStringAsync();
        if (!body.Contains($"\"me\":{{\"rank\":{expectedRank}", StringComparison.Ordinal)) throw new InvalidDataException("Not the expected rank: " + body[^80..]);
        return response;
    }

    /// <summary>A better score each time, well above the seeded ones, so every write changes a best.</summary>
    public static Task<HttpResponseMessage> Post(HttpClient client, string token, int worker, int n)
    {
        var request = new HttpRequestMessage(HttpMethod.Put, $"/leaderboards/{Id}/score")
        {
            Content = new StringContent($"{{\"score\": {2_000_000_000_000L + worker * 1_000_000_000L + n * 997L}}}", System.Text.Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new("Bearer", token);
        return client.SendAsync(request);
    }
}

internal static class Load
{
    /// <summary>Runs the request on so many connections at once until the limits are reached; every answer must be 200.</summary>
    public static async Task<Result> Run(Uri server, int connections, Limits limits, Func<HttpClient, int, int, Task<HttpResponseMessage>> request)
    {
        using var handler = new SocketsHttpHandler { MaxConnectionsPerServer = connections, UseProxy = false };
        using var client = new HttpClient(handler) { BaseAddress = server };
        for (var w = 0; w < connections; w++) (await request(client, w, 0)).EnsureSuccessStatusCode();
        var started = Stopwatch.StartNew();
        var next = 0;
        var timings = new List<TimeSpan>[connections];
        await Task.WhenAll(Enumerable.Range(0, connections).Select(worker => Task.Run(async () =>
        {
            timings[worker] = [];
            var n = 1;
            while (started.Elapsed < limits.MaxTime && Interlocked.Increment(ref next) <= limits.MaxRequests)
            {
                var one = Stopwatch.StartNew();
                using var response = await request(client, worker, n++);
                if (response.StatusCode != HttpStatusCode.OK) throw new InvalidDataException($"{response.StatusCode}: {await response.Content.ReadAsStringAsync()}");
                timings[worker].Add(one.Elapsed);
            }
        })));
        var elapsed = started.Elapsed;
        var all = timings.SelectMany(t => t).Order().ToList();
        return new Result(all.Count, elapsed, TimeSpan.FromTicks((long)all.Average(t => t.Ticks)), all[(int)(all.Count * 0.99)]);
    }
}

/// <summary>The server on a free loopback port, with limits no benchmark reaches.</summary>
internal sealed class RunningServer(WebApplication app, Uri address) : IAsyncDisposable
{
    public Uri Address { get; } = address;

    public static async Task<RunningServer> Start(string database)
    {
        var app = GamesServer.Create(["--database", database, "--urls", "http://127.0.0.1:0", "--rate-limit", "100000000", "--registrations-per-hour", "100000000",
            "--Logging:LogLevel:Default", "Warning"]);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new RunningServer(app, new Uri(address));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}

/// <summary>A store of its own for one run: a SQLite file in a temporary folder, or a PostgreSQL schema.</summary>
internal sealed class StorePlace(string setting, Action cleanUp) : IDisposable
{
    public string Setting { get; } = setting;

    public static StorePlace Sqlite()
    {
        var folder = Directory.CreateTempSubdirectory("sproutwerk-bench-").FullName;
        return new StorePlace(Path.Combine(folder, "server.db"), () =>
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        });
    }

    public static StorePlace Postgres(string server)
    {
        var schema = "bench_" + Guid.NewGuid().ToString("N");
        Execute(server, $"CREATE SCHEMA {schema}");
        return new StorePlace(new NpgsqlConnectionStringBuilder(server) { SearchPath = schema, MaxPoolSize = 200 }.ConnectionString, () =>
        {
            NpgsqlConnection.ClearAllPools();
            Execute(server, $"DROP SCHEMA {schema} CASCADE");
        });
    }

    public void Dispose() => cleanUp();

    private static void Execute(string server, string sql)
    {
        using var connection = new NpgsqlConnection(server);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
