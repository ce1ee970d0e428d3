namespace Sproutwerk.Leaderboards;

/// <summary>
/// The store cannot be used right now: its disk is full, its files cannot be written or are damaged, its rows cannot
/// be read, or its database server does not answer. The request may be tried again later.
/// </summary>
public sealed class StoreUnavailableException(string message, Exception? cause = null) : Exception(message, cause);
