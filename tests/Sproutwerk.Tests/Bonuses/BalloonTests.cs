/*
 * Drives the bonus balloon in a headless scene, from its waiting place through its rise to the tap
 * that catches it. Random numbers are scripted, so the horizontal position and the kind of reward
 * are known beforehand, and they must be queued in the order the game draws them. The constructor
 * starts the scene without running a frame, so the times in the tests count from zero. It also
 * deletes the save file, which lets the timing test read the file's existence as a sign that the
 * game has saved.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Bonuses;

public class BalloonTests : HeadlessSceneTest
{
    private readonly ScriptedRandom random = new();

    public BalloonTests()
    {
        // Queued before Start because the first position is drawn while the scene starts; the
        // waiting balloon is later found at X 400.
        random.Next(400);
        Start(s => { s.w1Cash1Level = 3; s.w1Cash2Level = 2; s.w1O2 = 0; s.aufgabe2ID = TaskVO.TASK_10_BALLOON_CLICKS; }, new HeadlessOptions { Random = random, FramesPerSecond = 20 }, frames: 0);
        File.Delete(host.SavePath);
    }

    private BalloonManager Manager => host.Object("BalloonManager").GetComponent<BalloonManager>()!;

    [Fact]
    public void The_first_balloon_rises_seventy_seconds_in_then_one_every_fifty_each_start_saving()
    {
        var parked = host.Object("Balloon").Transform.Placement!.AnchoredPosition;
        Assert.Equal(400f, parked.X);
        Assert.True(-parked.Y > host.Scene.Camera.CanvasSize.Y, "a waiting balloon is above the canvas");

        // This is the position for the first rise, drawn when the balloon sets off and read back
        // below from airOffset.X.
        random.Next(123);
        // At 20 frames a second a frame lasts 0.05 s, so this stops just short of 70 s and the
        // next 0.1 s crosses it. Two frames at 60 units a second give the upper limit of 6 for the
        // height.
        host.RunSeconds(69.95);
        Assert.False(File.Exists(host.SavePath));
        host.RunSeconds(0.1);
        Assert.True(File.Exists(host.SavePath));
        Assert.Equal(123f, Manager.airOffset.X);
        Assert.InRange(Manager.airOffset.Y, 0f, 60f * 0.1f);

        host.RunSeconds(10);
        // Height is the negated anchored Y. Ten seconds at 60 units a second make 600, with 10 to
        // spare on either side for the frames around the start.
        Assert.InRange(-host.Object("Balloon").Transform.Placement!.AnchoredPosition.Y, 590f, 610f);

        File.Delete(host.SavePath);
        // About 80 s have passed, so this ends just before 120 s, which is 70 plus 50, and the
        // next 0.2 s crosses it.
        host.RunSeconds(39.9);
        Assert.False(File.Exists(host.SavePath));
        host.RunSeconds(0.2);
        Assert.True(File.Exists(host.SavePath));
    }

    /// <summary>
    /// The rows sit on both edges of each range: 1 to 50 pays cash, 51 to 95 oxygen and 96 to 100 a
    /// diamond.
    /// </summary>
    [Theory]
    [InlineData(1, "Cash", 154L, "154 $")]
    [InlineData(50, "Cash", 154L, "154 $")]
    [InlineData(51, "O2", 11L, "11 O²")]
    [InlineData(95, "O2", 11L, "11 O²")]
    [InlineData(96, "Dia", 1L, "1 Diamond")]
    [InlineData(100, "Dia", 1L, "1 Diamond")]
    public void A_caught_balloon_pays_by_its_roll_counts_shows_and_saves(int roll, string counter, long amount, string message)
    {
        host.RunSeconds(75);
        var before = ClickManager.GetInstance(counter).Clicks;
        // Queued once the balloon is in the air, so that the catch draws it and not the start of
        // the rise.
        random.Next(roll);

        host.Tap("Balloon");

        Assert.Equal(before + amount, ClickManager.GetInstance(counter).Clicks);
        Assert.Equal(1, GlobalManager.sav.totalBalloonsCollected);
        Assert.Equal(1, GlobalManager.sav.aufgabe2IstWert);
        var saved = Saves.Read(data.Path);
        Assert.Equal((1L, 1L), (saved.totalBalloonsCollected, saved.aufgabe2IstWert));
        Assert.Contains(host.Object("Popups").Children, p => p.GetComponent<WorldText>()!.Text == message);
        Assert.True(Manager.airOffset.Y > host.Scene.Camera.CanvasSize.Y);
        // The diamond rows have no total to compare, so the amount stands in for it.
        var counted = counter switch { "Cash" => GlobalManager.sav.totalCashCollected, "O2" => GlobalManager.sav.totalO2Collected, _ => amount };
        Assert.Equal(amount, counted);
    }

    [Fact]
    public void A_waiting_balloon_cannot_be_reached()
    {
        host.Step();
        var place = SceneObjects.PlaceOnScreen(host.Object("Balloon"));

        // Screen Y grows downwards from the top edge, so a negative value lies above the screen.
        Assert.True(place.Y < 0, "the waiting balloon is above the top of the screen");
    }
}
