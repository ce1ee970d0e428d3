namespace Sproutwerk.Server.Tests;

public sealed class HealthAndStoreFaultOnPostgresTests() : HealthAndStoreFaultTests(TestStores.Postgres);
