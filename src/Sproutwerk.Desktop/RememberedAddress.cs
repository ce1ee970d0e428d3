using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// An http or https address that the command line names once and a file in the data directory remembers for the
/// next runs; a word of its own on the command line (the games server's "local", the time service's "clock")
/// forgets it. A file that holds no such address is told once in the log and the run goes on without it.
/// </summary>
public sealed class RememberedAddress(string fileName, string forgetWord, string withoutIt)
{
    public string FileName => fileName;
    public string ForgetWord => forgetWord;

    /// <summary>The address to use, or none; the command line's value is checked already.</summary>
    public Uri? Resolve(string? fromCommandLine, string dataDirectory, ILog log)
    {
        var path = Path.Combine(dataDirectory, fileName);
        try
        {
            if (fromCommandLine == forgetWord)
            {
                File.Delete(path);
                return null;
            }
            if (fromCommandLine != null)
            {
                var given = Parse(fromCommandLine)!;
                File.WriteAllText(path, given.AbsoluteUri + "\n");
                return given;
            }
            if (!File.Exists(path)) return null;
            var stored = File.ReadAllText(path).Trim();
            if (Parse(stored) is { } remembered) return remembered;
            log.Warning($"{path} holds no http or https address ('{stored}'); {withoutIt}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not use {path}: {e.Message}");
        }
        return fromCommandLine == null ? null : Parse(fromCommandLine);
    }

    /// <summary>Whether a command line's value is one this address takes: an http or https address, or the word that forgets it.</summary>
    public bool Accepts(string text) => text == forgetWord || Parse(text) != null;

    public static Uri? Parse(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps) ? address : null;
}
