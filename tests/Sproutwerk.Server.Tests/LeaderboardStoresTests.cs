using Npgsql;

namespace Sproutwerk.Server.Tests;

public sealed class LeaderboardStoresTests
{
    [Theory]
    [InlineData("server.db", null)]
    [InlineData("/var/lib/sproutwerk/a=b.db", null)]
    [InlineData("postgresql://ada@db.example/boards", "db.example|5432|boards|ada|")]
    [InlineData("postgresql://ada:p%40ss%3Aword@db.example:6543/boards", "db.example|6543|boards|ada|p@ss:word")]
    [InlineData("postgres://ada:secret@127.0.0.1/boards", "127.0.0.1|5432|boards|ada|secret")]
    [InlineData("Host=db.example;Port=5433;Database=boards;Username=ada;Password=secret", "db.example|5433|boards|ada|secret")]
    public void A_file_path_is_sqlite_and_a_postgresql_address_or_connection_string_is_postgresql(string database, string? expected)
    {
        var connection = LeaderboardStores.PostgresConnectionString(database);

        var settings = connection == null ? null : new NpgsqlConnectionStringBuilder(connection);
        Assert.Equal(expected, settings == null ? null : $"{settings.Host}|{settings.Port}|{settings.Database}|{settings.Username}|{settings.Password}");
        Assert.Equal(expected != null, LeaderboardStores.IsPostgres(database));
    }

    [Theory]
    [InlineData("postgresql://")]
    [InlineData("postgresql://db.example")]
    [InlineData("postgresql://db.example/")]
    public void A_postgresql_address_without_a_host_or_database_is_refused_with_its_form(string database)
    {
        var refused = Assert.Throws<ServerSettingsException>(() => LeaderboardStores.PostgresConnectionString(database));

        Assert.Contains("postgresql://user[:password]@host[:port]/database", refused.Message);
    }
}
