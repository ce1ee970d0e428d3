using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// An http or https address that the command line names once and a file in the data directory remembers for the
/// next runs; a word of its own on the command line (the games server's "local", the time service's "clock")
/// forgets it. A file that holds no such address (or is no small regular file: a named pipe would never end) is
/// told once in the log and the run goes on without it.
/// </summary>
public sealed class RememberedAddress(string fileName, string forgetWord, string withoutIt)
{
    /// <summary>The most a remembered address's file is read from; an address is far shorter.</summary>
    private const long LongestFile = 4096;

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
            var kind = FileKinds.Of(path);
            if (kind == FileKind.Missing) return null;
            var stored = kind == FileKind.Regular && new FileInfo(path).Length <= LongestFile ? File.ReadAllText(path).Trim() : null;
            if (stored != null && Parse(stored) is { } remembered) return remembered;
            log.Warning(stored == null
                ? $"{path} is not a small text file; {withoutIt}."
                : $"{path} holds no http or https address ('{stored}'); {withoutIt}.");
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
