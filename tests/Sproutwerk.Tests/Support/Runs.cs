namespace Sproutwerk.Tests;

/// <summary>
/// Starts a test's own headless run of the real main scene. A run is a player past the start screen and the
/// tutorial, with the save changed as the test needs (balances, items, exit time...), or the data directory as it
/// stands; everything else (clock, time zone, seed or scripted rolls, frame rate, services, data directory) comes
/// through the host's options. Every call makes a new run that shares nothing with another test's.
/// </summary>
internal static class Runs
{
    /// <summary>A player past the start screen and the tutorial, the save changed as given, <paramref name="frames"/> frames in.</summary>
    public static HeadlessHost PastTheStartScreen(Action<Saving>? save = null, HeadlessOptions? options = null, int frames = 1)
    {
        var record = Saves.PastTheStartScreen();
        save?.Invoke(record);
        return Started((options ?? new HeadlessOptions()) with { Save = record }, frames);
    }

    /// <summary>A run from whatever the data directory holds (nothing: the very first start, on the terms), <paramref name="frames"/> frames in.</summary>
    public static HeadlessHost AsSaved(HeadlessOptions? options = null, int frames = 1) =>
        Started((options ?? new HeadlessOptions()) with { Save = null }, frames);

    private static HeadlessHost Started(HeadlessOptions options, int frames)
    {
        var host = new HeadlessHost(options);
        host.StepFrames(frames);
        return host;
    }
}
