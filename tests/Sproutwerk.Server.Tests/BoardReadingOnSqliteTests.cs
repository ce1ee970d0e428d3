namespace Sproutwerk.Server.Tests;

public sealed class BoardReadingOnSqliteTests() : BoardReadingTests(TestStores.Sqlite);
