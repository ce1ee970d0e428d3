using Sproutwerk.Engine;
using Xunit.Abstractions;

namespace Sproutwerk.Tests.Production;

/// <summary>
/// A new player, past the start screen, who taps each target five times a second and, once a second, buys the cheapest items the money
/// covers: the first buy comes within half a minute and a new producer every few minutes.
/// </summary>
[Collection(GameStateCollection.Name)]
public class EconomyPacingTests(ITestOutputHelper output) : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessOptions { FramesPerSecond = 20, Save = Saves.PastTheStartScreen(leftAt: new HeadlessOptions().StartUtc) });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_player_buys_within_half_a_minute_and_a_new_producer_every_few_minutes()
    {
        var items = host.Scene.FindObjectsOfType<BaseUpgrade>();
        var cash = ClickManager.GetInstance("Cash");
        var oxygen = ClickManager.GetInstance("O2");
        var balances = new List<string>();
        var firstLevels = new List<(double Minute, string Item)>();
        var coin = SceneObjects.PlaceOnScreen(host.Object("Coin"));
        var tree = SceneObjects.PlaceOnScreen(host.Object("Tree"));

        for (var frame = 0; frame < 20 * 60 * 30; frame++)
        {
            if (frame % 4 == 0) Tap(frame % 8 == 0 ? coin : tree);
            if (frame % 2 == 0) Tap(frame % 4 == 0 ? tree : coin);
            host.Step();
            if (frame % 20 != 0) continue;
            if (frame / 20 is 120 or 600 or 1799) balances.Add($"{frame / 1200.0:0} min: {oxygen.Clicks} O2, {cash.Clicks} Cash");
            // The cheapest item both balances cover (the money and, for the items that cost oxygen too, the oxygen).
            while (items.Where(i => !i.IsAtCap && i.Spendable(cash.Clicks, oxygen.Clicks) >= i.UpgradeCost(i.Count)).MinBy(i => i.UpgradeCost(i.Count)) is { } cheapest)
            {
                if (cheapest.Count == 0) firstLevels.Add((host.Scene.Time.TimeAsDouble / 60, cheapest.upgradeName));
                cheapest.Buy();
            }
        }

        foreach (var (minute, item) in firstLevels) output.WriteLine($"{minute:0.0} min: first {item}");
        foreach (var line in balances) output.WriteLine(line);
        Assert.True(firstLevels[0].Minute < 0.5, $"first buy at {firstLevels[0].Minute:0.0} min");
        var producers = firstLevels.Where(f => ItemTable.Find(f.Item.StartsWith("O2") ? "O2" : "Cash", f.Item)!.Role == ItemRole.Producer).ToList();
        Assert.True(producers.Count >= 16, $"{producers.Count} producers in half an hour");
        var gaps = producers.Zip(producers.Skip(1), (a, b) => b.Minute - a.Minute);
        output.WriteLine($"longest wait for a new producer: {gaps.Max():0.0} min");
        Assert.True(gaps.Max() < 6, $"the longest wait for a new producer was {gaps.Max():0.0} min");
    }

    private void Tap(System.Numerics.Vector2 at)
    {
        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, at));
        host.Scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Up, at));
    }
}
