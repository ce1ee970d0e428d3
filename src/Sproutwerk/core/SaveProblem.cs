namespace Sproutwerk;

/// <summary>Why a save failed, in a few words a player understands ("Progress is not being saved: disk full").</summary>
public static class SaveProblem
{
    public const string DiskFull = "disk full";
    public const string NoPermission = "no permission";
    public const string PathIsFolder = "the save path is a folder";
    public const string ReadOnlyDisk = "the disk is read-only";
    public const string FolderGone = "the data folder is gone";
    public const string OldSaveInTheWay = "the old save could not be kept aside";
    public const string DiskError = "the disk reported an error";

    public static string Of(Exception failure, string savePath)
    {
        if (Directory.Exists(savePath)) return PathIsFolder;
        return failure switch
        {
            UnauthorizedAccessException => NoPermission,
            DirectoryNotFoundException => FolderGone,
            IOException io when IsDiskFull(io) => DiskFull,
            IOException io when IsReadOnlyDisk(io) => ReadOnlyDisk,
            _ => DiskError,
        };
    }

    /// <summary>Windows reports its own error codes; elsewhere the runtime passes on the system's error number.</summary>
    private static bool IsDiskFull(IOException failure) => OperatingSystem.IsWindows()
        ? (failure.HResult & 0xFFFF) is 39 or 112
        : failure.HResult is 28 || failure.HResult == (OperatingSystem.IsMacOS() ? 69 : 122);

    private static bool IsReadOnlyDisk(IOException failure) => OperatingSystem.IsWindows()
        ? (failure.HResult & 0xFFFF) is 19
        : failure.HResult is 30;
}
