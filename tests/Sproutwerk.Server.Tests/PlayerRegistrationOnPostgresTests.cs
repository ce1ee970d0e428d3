/*
 * Runs the inherited registration tests on the Postgres test store.
 */
namespace Sproutwerk.Server.Tests;

public sealed class PlayerRegistrationOnPostgresTests() : PlayerRegistrationTests(TestStores.Postgres);
