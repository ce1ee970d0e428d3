namespace Sproutwerk.Server.Tests;

public sealed class HealthAndStoreFaultOnSqliteTests() : HealthAndStoreFaultTests(TestStores.Sqlite);
