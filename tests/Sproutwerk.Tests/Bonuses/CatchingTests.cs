using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Bonuses;

/// <summary>What the player catches lies above what it flies over: a tap on it is a catch and nothing else.</summary>
public class CatchingTests : HeadlessSceneTest
{
    private readonly ScriptedRandom random = new();

    public CatchingTests() => Start(options: new HeadlessOptions { Random = random, FramesPerSecond = 50 });

    [Theory]
    [InlineData("Coin")]
    [InlineData("Tree")]
    public void Every_token_falling_over_a_tap_target_is_caught_and_the_target_is_not_tapped(string targetName)
    {
        var target = host.Object(targetName);
        var dropPoint = (int)MathF.Round(target.Transform.Position.X / Sproutwerk.Bird.ContainerScale);
        for (var i = 0; i < 10; i++) random.Next(dropPoint + i - 5, 1);
        host.Object("Coin").GetComponent<Clicker>()!.startClickBonus();
        var targetRect = target.GetComponent<SpriteRenderer>()!.CanvasRect;

        var caught = new HashSet<string>();
        for (var frame = 0; frame < 400 && caught.Count < 10; frame++)
        {
            host.Step();
            foreach (var token in Enumerable.Range(0, 10).SelectMany(n => host.Scene.FindAll("CoinToken" + n)))
            {
                if (caught.Contains(token.Name) || token.IsDestroyed) continue;
                var at = SceneObjects.PlaceOnScreen(token);
                if (!targetRect.Contains(at)) continue;
                // Tokens overlap one another as they fall; whichever is on top, it is a token that is hit.
                Assert.StartsWith("CoinToken", host.Scene.Pointer.HitTest(at)?.Name);
                caught.Add(token.Name);
            }
        }
        Assert.Equal(10, caught.Count);

        var taps = (GlobalManager.sav.totalCashClicks, GlobalManager.sav.totalO2Clicks);
        var collected = GlobalManager.sav.totalVogelBonusCollected;
        host.Tap(caught.Order().First());
        Assert.Equal(taps, (GlobalManager.sav.totalCashClicks, GlobalManager.sav.totalO2Clicks));
        Assert.Equal(collected + 1, GlobalManager.sav.totalVogelBonusCollected);
    }
}
