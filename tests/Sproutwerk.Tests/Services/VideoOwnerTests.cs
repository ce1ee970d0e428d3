/*
 * Runs the same three checks over the six owners of a rewarded video in the scene, driven by the
 * Owners table. Each row holds what is expected of an owner and two functions, one that finds its
 * flow and one that asks for a video through the owner's own method. The tests receive only the
 * row's key and look the row up. A new owner therefore needs a row here and its name in the
 * InlineData of all three tests.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Services;

/// <summary>
/// The video owners of the scene, each with its advert unit, its service order and its not-ready message, as their
/// table says; every one loads a new video after one closes. Owners that share an advert unit each load their own.
/// </summary>
public class VideoOwnerTests : IDisposable
{
    /// <summary>One owner's row: how to reach its flow and its button's entry, and what it should do.</summary>
    private sealed record Owner(string Unit, bool PrimaryFirst, string? NotReady, string? MessageParent, Func<Scene, RewardedVideoFlow> Flow, Action<Scene> Entry);

    /// <summary>
    /// NotReady and MessageParent are either both set or both null, and the message test relies on
    /// that. MiniTasksManager is the one row that asks the secondary service first. The
    /// TasksManager entry sets aufgabe2ID to 0 before it asks for the video.
    /// </summary>
    private static readonly Dictionary<string, Owner> Owners = new()
    {
        ["AdManager"] = new(AdvertSettings.AdBonusUnit, true, null, null,
            scene => Single<AdManager>(scene).video, scene => Single<AdManager>(scene).ShowVideoAd()),
        ["AcceptStartManager"] = new(AdvertSettings.BonusUnit, true, "Wait a second for the video to load.", "OfflineClickerPanel",
            scene => Single<AcceptStartManager>(scene).video, scene => Single<AcceptStartManager>(scene).ShowVideoAd()),
        ["MiniTasksManager"] = new(AdvertSettings.BonusUnit, false, "Wait a second for the video to load.", "MiniTasksDialog",
            scene => Single<MiniTasksManager>(scene).video, scene => Single<MiniTasksManager>(scene).ShowVideoAd()),
        ["ShopManager"] = new(AdvertSettings.ShopUnit, true, null, null,
            scene => Single<ShopManager>(scene).video, scene => Single<ShopManager>(scene).WatchAd()),
        ["DailyBonusManager"] = new(AdvertSettings.BonusUnit, true, "Wait a second for the video to load.", "DailyBonusDialogCard",
            scene => Single<DailyBonusManager>(scene).video, scene => Single<DailyBonusManager>(scene).ShowVideoAd()),
        ["TasksManager"] = new(AdvertSettings.TasksUnit, true, "Video not ready. Try again.", "TasksPanelCard",
            scene => Single<TasksManager>(scene).video, scene => { GlobalManager.sav.aufgabe2ID = 0; Single<TasksManager>(scene).WatchAdAndUnlockNewTask(); }),
    };

    private readonly HeadlessHost host = Runs.PastTheStartScreen();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Fails the test unless the scene holds exactly one such object, so no row can act on the
    /// wrong one.
    /// </summary>
    private static T Single<T>(Scene scene) where T : class => Assert.Single(scene.FindObjectsOfType<T>());

    /// <summary>Videos loaded for a unit, by every owner that shares it.</summary>
    private int LoadsFor(string unit) => host.Scripted.Videos.CreatedFor.Count(created => created == unit);

    [Theory]
    [InlineData("AdManager")]
    [InlineData("AcceptStartManager")]
    [InlineData("MiniTasksManager")]
    [InlineData("ShopManager")]
    [InlineData("DailyBonusManager")]
    [InlineData("TasksManager")]
    public void An_owner_loads_its_own_advert_unit_at_start_and_again_after_each_video_closes(string name)
    {
        var owner = Owners[name];
        // Loads can only be counted per unit, not per owner. Three owners sharing a unit give 3
        // loads at the start and 4 after one of them has shown a video.
        var sharing = Owners.Values.Count(other => other.Unit == owner.Unit);
        Assert.Equal(sharing, LoadsFor(owner.Unit));
        // A video closed early pays nothing but must still bring the next load.
        host.Scripted.Videos.NextEnd = ScriptedVideoEnd.Closed;

        owner.Entry(host.Scene);
        host.Step();

        Assert.Equal(sharing + 1, LoadsFor(owner.Unit));
        Assert.True(owner.Flow(host.Scene).IsVideoLoaded);
    }

    [Theory]
    [InlineData("AdManager")]
    [InlineData("AcceptStartManager")]
    [InlineData("MiniTasksManager")]
    [InlineData("ShopManager")]
    [InlineData("DailyBonusManager")]
    [InlineData("TasksManager")]
    public void With_both_services_ready_an_owner_shows_the_service_its_order_puts_first(string name)
    {
        var owner = Owners[name];
        // The primary video is loaded from the start, so with this both services can show and the
        // order alone decides.
        host.Scripted.SecondaryVideos.Ready = true;

        owner.Entry(host.Scene);
        host.Step();

        Assert.Equal(owner.PrimaryFirst ? 1 : 0, host.Scripted.Videos.Shown);
        Assert.Equal(owner.PrimaryFirst ? 0 : 1, host.Scripted.SecondaryVideos.Shown.Count);
    }

    [Theory]
    [InlineData("AdManager")]
    [InlineData("AcceptStartManager")]
    [InlineData("MiniTasksManager")]
    [InlineData("ShopManager")]
    [InlineData("DailyBonusManager")]
    [InlineData("TasksManager")]
    public void With_neither_service_ready_an_owner_says_its_not_ready_message_on_its_panel_or_nothing(string name)
    {
        var owner = Owners[name];
        host.Scripted.Videos.HasVideos = false;
        // Each owner already loaded a video when the scene started, and turning HasVideos off does
        // not take that away. Asking for a new load, which now finds nothing, leaves the flow
        // without a video.
        owner.Flow(host.Scene).CreateAndLoadRewardedAd();
        // Opens the dialog around the owner's panel first, since the message is expected on that
        // dialog's message line.
        if (owner.MessageParent != null) host.Scene.Find(owner.MessageParent)!.GetComponentInParent<Dialog>()!.Open();
        host.Step();
        // Taken after the dialog is open, so that for an owner without a message any difference
        // comes from its request.
        var before = ShownMessages.All(host.Scene);

        owner.Entry(host.Scene);

        if (owner.NotReady == null)
        {
            Assert.Equal(before, ShownMessages.All(host.Scene));
            return;
        }
        // The message stands on the message line of the dialog that holds its panel.
        var dialog = host.Scene.Find(owner.MessageParent!)!.GetComponentInParent<Dialog>()!.GameObject.Name;
        // Read without stepping a frame: the message has to stand there as soon as the request
        // returns.
        Assert.Equal(owner.NotReady, ShownMessages.OfDialog(host.Scene, dialog));
    }
}
