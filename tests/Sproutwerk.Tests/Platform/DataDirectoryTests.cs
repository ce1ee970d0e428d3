/*
 * Checks how DataDirectory.Default picks its folder on Linux: an absolute XDG_DATA_HOME is used, a
 * relative one is ignored in favour of .local/share in the user's home.
 */
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Platform;

public class DataDirectoryTests
{
    [Fact]
    public void On_Linux_the_data_directory_follows_XDG_DATA_HOME_and_falls_back_to_the_home_folder()
    {
        if (!OperatingSystem.IsLinux()) return;
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/sproutwerk", DataDirectory.Default());
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/ignored");
            Assert.Equal(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "sproutwerk"), DataDirectory.Default());
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when an assertion
            // fails.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
