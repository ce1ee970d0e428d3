using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Sproutwerk.Server;

namespace Sproutwerk.Server.Tests;

/// <summary>
/// The real games server with its whole HTTP pipeline, on a store of its own (or one shared with another server
/// process), at a fixed time, with limits a test may set.
/// </summary>
public sealed class GamesServerFactory : WebApplicationFactory<GamesServer>
{
    public static readonly DateTimeOffset Now = new(2021, 3, 5, 8, 0, 0, TimeSpan.Zero);

    private readonly bool ownsStore;
    private readonly int requestsPerMinute;
    private readonly int registrationsPerHour;

    public GamesServerFactory(string store = TestStores.Sqlite, int requestsPerMinute = 10_000, int registrationsPerHour = 10_000)
        : this(new TestStore(store), requestsPerMinute, registrationsPerHour) => ownsStore = true;

    /// <summary>A server on a store another server may use too; the store outlives it.</summary>
    public GamesServerFactory(TestStore store, int requestsPerMinute = 10_000, int registrationsPerHour = 10_000)
    {
        Store = store;
        this.requestsPerMinute = requestsPerMinute;
        this.registrationsPerHour = registrationsPerHour;
    }

    public TestStore Store { get; }

    /// <summary>How many rows a table of the server's store holds.</summary>
    public long Rows(string table) => Store.Rows(table);

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("database", Store.Setting);
        builder.UseSetting("rate-limit", requestsPerMinute.ToString(System.Globalization.CultureInfo.InvariantCulture));
        builder.UseSetting("registrations-per-hour", registrationsPerHour.ToString(System.Globalization.CultureInfo.InvariantCulture));
        builder.ConfigureTestServices(services => services.AddSingleton<TimeProvider>(new FixedTime(Now)));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (ownsStore) Store.Dispose();
    }

    private sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
