/*
 * Makes saving fail by putting a folder at the save path, then checks that the notice appears and
 * goes away once saving works again.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

public class SaveProblemNoticeTests : HeadlessSceneTest
{
    public SaveProblemNoticeTests() => StartAsSaved();

    /// <summary>
    /// Find also returns the notice while it is hidden, which the checks for false depend on.
    /// </summary>
    private bool Shown => host.Scene.Find("SaveProblemNotice")!.ActiveInHierarchy;

    [Fact]
    public void A_failing_save_shows_the_notice_over_everything_until_a_save_succeeds_again()
    {
        Assert.False(Shown);
        File.Delete(host.SavePath);
        Directory.CreateDirectory(host.SavePath);

        GlobalManager.Save();
        host.Step();

        Assert.True(Shown);
        Assert.Equal("Progress is not being saved: the save path is a folder", host.Object("SaveProblemText").GetComponent<TextLabel>()!.Text);
        // The hit test returns the topmost target, so getting the notice itself means nothing
        // covers it there.
        Assert.Same(host.Object("SaveProblemNotice"), host.Scene.Pointer.HitTest(SceneObjects.PlaceOnScreen(host.Object("SaveProblemNotice"))));

        Directory.Delete(host.SavePath);
        GlobalManager.Save();
        host.Step();

        Assert.False(Shown);
    }
}
