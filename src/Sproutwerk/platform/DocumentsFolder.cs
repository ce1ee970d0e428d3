using System.Diagnostics;

namespace Sproutwerk;

/// <summary>
/// The player's documents folder, where an export goes: what <c>xdg-user-dir DOCUMENTS</c> names on Linux (when it
/// answers within two seconds with a folder that exists), the system's documents folder elsewhere, else the home
/// folder; none when the player has no home folder either. It may start a small program, so it is asked off the
/// main loop.
/// </summary>
public static class DocumentsFolder
{
    public static string? Find()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var fallback = home.Length > 0 && Directory.Exists(home) ? home : null;
        if (OperatingSystem.IsLinux()) return AskXdg() is { } named && Directory.Exists(named) ? named : fallback;
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        return documents.Length > 0 && Directory.Exists(documents) ? documents : fallback;
    }

    private static string? AskXdg()
    {
        try
        {
            using var ask = Process.Start(new ProcessStartInfo("xdg-user-dir", ["DOCUMENTS"]) { RedirectStandardOutput = true, UseShellExecute = false });
            if (ask == null) return null;
            var answer = ask.StandardOutput.ReadToEndAsync();
            if (!ask.WaitForExit(2000) || !answer.Wait(100))
            {
                ask.Kill();
                return null;
            }
            var folder = answer.Result.Trim();
            return folder.Length > 0 ? folder : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null; // no xdg-user-dir on this machine
        }
    }
}
