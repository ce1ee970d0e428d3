/*
 * Runs the inherited score tests on the SQLite test store.
 */
namespace Sproutwerk.Server.Tests;

public sealed class ScorePostingOnSqliteTests() : ScorePostingTests(TestStores.Sqlite);
