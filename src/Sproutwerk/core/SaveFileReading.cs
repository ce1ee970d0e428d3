namespace Sproutwerk;

/// <summary>
/// Reads a save file that did not come from the game's own data directory (a backup, a file dropped on the window,
/// one named on the command line): only a regular file of a save's size is opened, and anything that does not read
/// as a save record is refused with the reason in a few words.
/// </summary>
public static class SaveFileReading
{
    /// <summary>Far more than any save needs (a save is about two kilobytes).</summary>
    public const long LargestSave = 64 * 1024;

    public static Saving? TryRead(string path, out string problem)
    {
        problem = "";
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                problem = "there is no such file";
                return null;
            case FileKind.Directory:
                problem = "it is a folder";
                return null;
            case FileKind.Other or FileKind.Device:
                problem = "it is not a regular file";
                return null;
        }
        try
        {
            using var stream = File.OpenRead(path);
            if (stream.Length > LargestSave)
            {
                problem = "it is far too large to be a Sproutwerk save";
                return null;
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return SaveRecordReader.Read(bytes, out _);
        }
        catch (MalformedSaveException)
        {
            problem = "it does not read as a Sproutwerk save";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it could not be read (" + e.Message + ")";
        }
        return null;
    }
}
