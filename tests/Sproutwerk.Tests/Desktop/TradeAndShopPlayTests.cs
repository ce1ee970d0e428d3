using System.Globalization;
using System.Text.RegularExpressions;

namespace Sproutwerk.Tests.Desktop;

/// <summary>A trade and a shop exchange through the desktop program, headless, as far as the save file.</summary>
public partial class TradeAndShopPlayTests : IDisposable
{
    private readonly TemporaryDirectory data = new();

    public void Dispose() => data.Dispose();

    [GeneratedRegex(@"Trade offer taken: gave (\d+) (\w+), got (\d+) (\w+)")]
    private static partial Regex TakenOffer();

    /// <summary>
    /// With every item level at 0 nothing is produced, so the balances move only by the trade (drawn at random: the
    /// log says which) and by one diamond exchanged for ten base rewards of oxygen, 110.
    /// </summary>
    [Fact]
    public void An_accepted_trade_and_a_shop_exchange_reach_the_save_file()
    {
        Saves.Write(data.Path, s => (s.w1Cash, s.w1O2, s.dias, s.lastExitDateTime) = (1000, 1000, 5, DateTime.UtcNow));
        File.WriteAllText(data.File("play.txt"), "15.5 tap MiniTasksButton\n16 tap MiniAccept\n16.5 tap ShopButton\n17 tap ShopBuyO2\n");

        var outcome = DesktopProgram.Run(["--headless", "--seconds", "18", "--script", data.File("play.txt"), "--data-dir", data.Path]);

        Assert.True(outcome.ExitCode == 0, outcome.Errors);
        var taken = TakenOffer().Match(File.ReadAllText(data.File("game.log")));
        Assert.True(taken.Success, "The log names no trade offer taken.");
        var expected = new Dictionary<string, long> { ["Cash"] = 1000, ["O2"] = 1000 + 110, ["Dia"] = 5 - 1 };
        expected[taken.Groups[2].Value] -= long.Parse(taken.Groups[1].Value, CultureInfo.InvariantCulture);
        expected[taken.Groups[4].Value] += long.Parse(taken.Groups[3].Value, CultureInfo.InvariantCulture);
        var saved = Saves.Read(data.Path);
        Assert.Equal((expected["Cash"], expected["O2"], expected["Dia"]), (saved.w1Cash, saved.w1O2, saved.dias));
    }
}
