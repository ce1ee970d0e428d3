using System.Runtime.InteropServices;

namespace Sproutwerk;

/// <summary>
/// Makes a rename in a folder last through a power cut. On Linux a rename lives in the folder, and until the folder
/// itself is flushed to disk the old file can come back after a crash. The runtime cannot open a folder as a file,
/// so this asks the system directly; other systems are left to their file systems.
/// </summary>
public static class DirectoryFlush
{
    private const int ReadOnlyCloseOnExec = 0x80000;

    public static void Flush(string directory)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var handle = Open(directory, ReadOnlyCloseOnExec);
            if (handle < 0) return;
            Sync(handle);
            Close(handle);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Without the system's calls the rename is as safe as the file system makes it.
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int handle);
}
