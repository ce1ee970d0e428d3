namespace Sproutwerk.Server.Tests;

public sealed class BoardReadingOnPostgresTests() : BoardReadingTests(TestStores.Postgres);
