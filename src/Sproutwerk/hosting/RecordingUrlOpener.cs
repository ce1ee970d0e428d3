namespace Sproutwerk;

/// <summary>Opens nothing: headless runs only note which pages the game asked for.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
