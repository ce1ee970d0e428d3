namespace Sproutwerk.Desktop;

/// <summary>
/// Whether the machine may have a sound device, asked before the sound library opens one: without any, the library
/// fills the console with its failures. On Linux that is a sound card the kernel lists, or a sound server (PulseAudio,
/// PipeWire) to talk to; elsewhere the library is left to find out.
/// </summary>
public static class SoundDevices
{
    public static bool MayBePresent() =>
        !OperatingSystem.IsLinux()
        || MayBePresentOnLinux("/proc/asound/cards", Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), Environment.GetEnvironmentVariable("PULSE_SERVER"));

    /// <param name="cardList">The kernel's list of sound cards: a line per card starting with its number.</param>
    /// <param name="runtimeDirectory">The user's runtime folder, where a sound server keeps its socket.</param>
    /// <param name="pulseServer">A sound server named in the environment.</param>
    internal static bool MayBePresentOnLinux(string cardList, string? runtimeDirectory, string? pulseServer)
    {
        if (!string.IsNullOrEmpty(pulseServer)) return true;
        if (!string.IsNullOrEmpty(runtimeDirectory)
            && (File.Exists(Path.Combine(runtimeDirectory, "pulse", "native")) || File.Exists(Path.Combine(runtimeDirectory, "pipewire-0"))))
            return true;
        try
        {
            return File.Exists(cardList) && File.ReadLines(cardList).Any(static line => line.TrimStart() is [>= '0' and <= '9', ..]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
