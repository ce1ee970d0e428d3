using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

/// <summary>A run ended by an unexpected error tells the player "saved" only when quitting wrote the save.</summary>
public class RunStoppedTests : HeadlessSceneTest
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_error_says_whether_the_quit_wrote_the_save(bool saveBlocked, bool saved)
    {
        Start(s => s.w1Cash = 40);
        // Something that is no file where the save is written first, so no save can be written.
        if (saveBlocked) Directory.CreateDirectory(data.File(SaveFile.FileName + ".tmp"));

        var stopped = RunStoppedException.After(new InvalidOperationException("boom"), host.Session, new MemoryLog());

        Assert.Equal(saved, stopped.Saved);
        Assert.True(host.Session.HasQuit);
        Assert.Equal("boom", stopped.InnerException!.Message);
    }

    [Fact]
    public void An_error_before_the_session_began_saved_nothing()
    {
        Assert.False(RunStoppedException.After(new InvalidOperationException("boom"), null, new MemoryLog()).Saved);
    }
}
