using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Sproutwerk.Server;

namespace Sproutwerk.Server.Tests;

/// <summary>
/// The real games server with its whole HTTP pipeline, on a store of its own (or one shared with another server
/// process), on a clock the test moves, with limits and settings a test may set, and with every log line kept for
/// the test to read.
/// </summary>
public sealed class GamesServerFactory : WebApplicationFactory<GamesServer>
{
    public static readonly DateTimeOffset Now = new(2021, 3, 5, 8, 0, 0, TimeSpan.Zero);

    private readonly bool ownsStore;
    private readonly int requestsPerMinute;
    private readonly int registrationsPerHour;
    private readonly (string Key, string Value)[] settings;

    public GamesServerFactory(string store = TestStores.Sqlite, int requestsPerMinute = 10_000, int registrationsPerHour = 10_000, params (string Key, string Value)[] settings)
        : this(new TestStore(store), requestsPerMinute, registrationsPerHour, settings) => ownsStore = true;

    /// <summary>A server on a store another server may use too; the store outlives it.</summary>
    public GamesServerFactory(TestStore store, int requestsPerMinute = 10_000, int registrationsPerHour = 10_000, params (string Key, string Value)[] settings)
    {
        Store = store;
        this.requestsPerMinute = requestsPerMinute;
        this.registrationsPerHour = registrationsPerHour;
        this.settings = settings;
    }

    public TestStore Store { get; }

    public TestClock Clock { get; } = new(Now);

    /// <summary>Every line the server logged, with the exception logged with it, if any.</summary>
    public ConcurrentQueue<LoggedLine> Log { get; } = new();

    /// <summary>How many rows a table of the server's store holds.</summary>
    public long Rows(string table) => Store.Rows(table);

    /// <summary>Starts the server on a real port of the loopback address and answers its address.</summary>
    public Uri StartOnLoopback()
    {
        UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        StartServer();
        return new Uri(Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single());
    }

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.UseSetting("GamesServer:Database", Store.Setting);
        builder.UseSetting("GamesServer:RequestsPerMinute", requestsPerMinute.ToString(System.Globalization.CultureInfo.InvariantCulture));
        builder.UseSetting("GamesServer:RegistrationsPerHour", registrationsPerHour.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var (key, value) in settings) builder.UseSetting(key, value);
        builder.ConfigureLogging(logging => logging.AddProvider(new KeptLog(Log)));
        builder.ConfigureTestServices(services => services.AddSingleton<TimeProvider>(Clock));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (ownsStore) Store.Dispose();
    }

    public sealed class TestClock(DateTimeOffset start) : TimeProvider
    {
        private long ticks = start.UtcTicks;

        public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

        public void Advance(TimeSpan by) => Interlocked.Add(ref ticks, by.Ticks);
    }

    public sealed record LoggedLine(string Category, LogLevel Level, string Message, Exception? Exception);

    private sealed class KeptLog(ConcurrentQueue<LoggedLine> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string category) => new Logger(category, lines);

        public void Dispose() { }

        private sealed class Logger(string category, ConcurrentQueue<LoggedLine> lines) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

            public bool IsEnabled(LogLevel level) => level >= LogLevel.Debug;

            public void Log<TState>(LogLevel level, EventId id, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
                lines.Enqueue(new LoggedLine(category, level, formatter(state, exception), exception));
        }
    }
}
