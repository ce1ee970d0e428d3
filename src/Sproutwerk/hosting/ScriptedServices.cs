namespace Sproutwerk;

/// <summary>The platform services of a headless run, each one a test can steer.</summary>
public sealed class ScriptedServices
{
    public ScriptedWebGet Web { get; init; } = new();
    public ScriptedVideos Videos { get; init; } = new();
    public ScriptedSecondaryVideos SecondaryVideos { get; init; } = new();
    public ScriptedGamesServices Games { get; init; } = new();
    public RecordingUrlOpener Urls { get; init; } = new();
}
