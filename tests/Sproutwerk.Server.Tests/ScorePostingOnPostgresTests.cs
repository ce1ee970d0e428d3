/*
 * Runs the inherited score tests on the Postgres test store.
 */
namespace Sproutwerk.Server.Tests;

public sealed class ScorePostingOnPostgresTests() : ScorePostingTests(TestStores.Postgres);
