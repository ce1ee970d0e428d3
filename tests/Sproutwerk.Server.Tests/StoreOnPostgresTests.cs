/*
 * Runs the tests inherited from StoreTests on a PostgreSQL schema.
 */
namespace Sproutwerk.Server.Tests;

public sealed class StoreOnPostgresTests() : StoreTests(TestStores.Postgres);
