namespace Sproutwerk;

/// <summary>Opens a web page in the player's browser.</summary>
public interface IUrlOpener
{
    /// <summary>False (and a logged reason) when the address is not a web page or no browser could be started.</summary>
    bool Open(string url);
}
