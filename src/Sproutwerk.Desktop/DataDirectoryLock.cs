namespace Sproutwerk.Desktop;

/// <summary>
/// A run's claim on its data directory: the file "game.lock" in it, held open for exclusive use until the program
/// ends (the system lets go of it even when the program is killed), so two copies never play on one save.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "game.lock";

    private const int SharingViolation = 32;
    private const int LockViolation = 33;

    private readonly FileStream file;
    private readonly string path;
    private readonly bool madeTheFile;

    private DataDirectoryLock(FileStream file, string path, bool madeTheFile)
    {
        this.file = file;
        this.path = path;
        this.madeTheFile = madeTheFile;
    }

    /// <summary>Takes the lock; null, with the line to tell the player, when another copy holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made or opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The lock file cannot be made or opened.</exception>
    public static DataDirectoryLock? TryTake(string directory, out string problem)
    {
        problem = "";
        var path = Path.Combine(directory, FileName);
        // Opening a named pipe would wait for a writer for ever; only a plain file is ever the lock.
        if (FileKinds.Of(path) is not (FileKind.Missing or FileKind.Regular)) throw new IOException($"{path} is not a regular file");
        try
        {
            var existed = File.Exists(path);
            return new DataDirectoryLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), path, !existed);
        }
        catch (IOException e) when (IsHeldByAnotherProgram(e))
        {
            problem = $"Sproutwerk is already running with the data directory {directory}.";
            return null;
        }
    }

    public void Dispose() => file.Dispose();

    /// <summary>Lets go without a run: a lock file this claim made goes again, so a refused start leaves the directory as it was.</summary>
    public void Abandon()
    {
        file.Dispose();
        if (!madeTheFile) return;
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* an empty lock file left behind is harmless */ }
    }

    /// <summary>
    /// The file is locked: a sharing violation on Windows; elsewhere the lock call's "would block" (EWOULDBLOCK, 35
    /// on macOS, 11 on Linux), which is what the runtime reports for a file another program holds exclusively.
    /// </summary>
    private static bool IsHeldByAnotherProgram(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is SharingViolation or LockViolation : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
