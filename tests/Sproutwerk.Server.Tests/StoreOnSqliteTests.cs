/*
 * Runs the tests inherited from StoreTests on a SQLite file.
 */
namespace Sproutwerk.Server.Tests;

public sealed class StoreOnSqliteTests() : StoreTests(TestStores.Sqlite);
