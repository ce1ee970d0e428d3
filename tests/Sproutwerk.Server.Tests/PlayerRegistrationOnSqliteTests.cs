/*
 * Runs the inherited registration tests on the SQLite test store.
 */
namespace Sproutwerk.Server.Tests;

public sealed class PlayerRegistrationOnSqliteTests() : PlayerRegistrationTests(TestStores.Sqlite);
