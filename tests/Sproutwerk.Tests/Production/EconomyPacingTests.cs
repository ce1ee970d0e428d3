using Sproutwerk.Engine;
using Xunit.Abstractions;

namespace Sproutwerk.Tests.Production;

/// <summary>
/// A new player, past the start screen, who taps each target five times a second and, once a second, buys the cheapest items the money
/// covers, trading oxygen for money on the O2 tab when the money falls short and the oxygen is more than the Cash producers
/// need for the next minute: the first buy comes within half a minute and a new producer every few minutes.
/// </summary>
public class EconomyPacingTests(ITestOutputHelper output) : IDisposable
{
    private readonly HeadlessHost host = Runs.PastTheStartScreen(s => s.lastExitDateTime = new HeadlessOptions().StartUtc, new HeadlessOptions { FramesPerSecond = 20 }, frames: 0);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_new_player_buys_within_half_a_minute_and_a_new_producer_every_few_minutes()
    {
        var items = host.Scene.FindObjectsOfType<BaseUpgrade>();
        var cash = ClickManager.GetInstance("Cash");
        var oxygen = ClickManager.GetInstance("O2");
        var balances = new List<string>();
        var trade = host.Object("O2Converter");
        var (converter, pricer) = (trade.GetComponent<ClickConverter>()!, trade.GetComponent<RewardPricedConverter>()!);
        var cashProducers = items.OfType<AutoClicker>().Where(i => i.rewardClickName == "Cash").ToList();
        var trades = 0L;
        var firstLevels = new List<(double Minute, string Item)>();
        var coin = SceneObjects.PlaceOnScreen(host.Object("Coin"));
        var tree = SceneObjects.PlaceOnScreen(host.Object("Tree"));

        for (var frame = 0; frame < 20 * 60 * 30; frame++)
        {
            if (frame % 4 == 0) Tap(frame % 8 == 0 ? coin : tree);
            if (frame % 2 == 0) Tap(frame % 4 == 0 ? tree : coin);
            host.Step();
            if (frame % 20 != 0) continue;
            if (frame / 20 is 120 or 600 or 1799) balances.Add($"{frame / 1200.0:0} min: {oxygen.Clicks} O2, {cash.Clicks} Cash, {trades} oxygen trades");
            BuyWhatTheMoneyCovers();
            // The money falls short of the next item: trade the oxygen the Cash producers will not need in the next minute.
            pricer.Price();
            var reserve = (long)cashProducers.Sum(p => p.clickAmount * p.Count * 60 / p.timeInterval);
            var wanted = items.Where(i => !i.IsAtCap).Min(i => i.UpgradeCost(i.Count));
            for (var n = 0; n < 1000 && cash.Clicks < wanted && oxygen.Clicks - converter.CostAmount >= reserve && converter.Click(); n++) trades++;
            BuyWhatTheMoneyCovers();
        }

        void BuyWhatTheMoneyCovers()
        {
            while (items.Where(i => !i.IsAtCap).MinBy(i => i.UpgradeCost(i.Count)) is { } cheapest && cash.Clicks >= cheapest.UpgradeCost(cheapest.Count))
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
