using System.Runtime.InteropServices;

namespace Sproutwerk;

/// <summary>What a path names: <see cref="Device"/> is a character or block device, <see cref="Other"/> a named pipe or a socket.</summary>
public enum FileKind { Missing, Regular, Directory, Device, Other }

/// <summary>
/// What a path names, following symbolic links. The game opens only regular files: opening a named pipe waits for
/// a writer for ever, and a device such as /dev/zero never ends.
/// </summary>
public static class FileKinds
{
    private const int CurrentDirectory = -100;
    private const uint TypeWanted = 0x1;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int CharacterDeviceType = 0x2000;
    private const int BlockDeviceType = 0x6000;
    private const int NoSuchEntry = 2;
    private const int NotADirectory = 20;

    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux() && TryAskLinux(path, out var kind)) return kind;
        // Elsewhere the runtime tells folders from files; a named pipe or a device counts as a file there.
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>statx has the same layout on every Linux machine, unlike stat.</summary>
    private static bool TryAskLinux(string path, out FileKind kind)
    {
        kind = FileKind.Missing;
        var status = new byte[256];
        try
        {
            if (StatX(CurrentDirectory, path, 0, TypeWanted, status) != 0)
                return Marshal.GetLastPInvokeError() is NoSuchEntry or NotADirectory;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
        kind = (BitConverter.ToUInt16(status, ModeOffset) & TypeBits) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            CharacterDeviceType or BlockDeviceType => FileKind.Device,
            _ => FileKind.Other,
        };
        return true;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatX(int directory, string path, int flags, uint mask, byte[] status);
}
