using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// What a run starts with, all run by one <see cref="AcceptStartManager"/>: the terms on the very first start, the
/// tutorial's cards until it has been finished once, and the welcome-back dialog after time away.
/// </summary>
public static class StartScreen
{
    public static void Build(Scene scene, GameObject dialogLayer)
    {
        var manager = scene.CreateObject("AcceptStartManager").AddComponent<AcceptStartManager>();
        TermsPanel.Build(scene, dialogLayer, manager);
        TutorialCards.Build(scene, dialogLayer, manager);
        OfflinePanel.Build(scene, dialogLayer, manager);
    }
}
