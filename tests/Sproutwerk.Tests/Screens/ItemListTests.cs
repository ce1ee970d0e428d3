using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

/// <summary>The two item lists of the main scene: their scroll indicators and the prices on their buy buttons.</summary>
[Collection(GameStateCollection.Name)]
public class ItemListTests : HeadlessSceneTest
{
    public ItemListTests() : base(framesPerSecond: 20) { }

    [Fact]
    public void Every_price_on_a_buy_button_shows_the_cash_coin_the_oxygen_items_too()
    {
        Assert.All(ItemTable.All, item => Assert.Equal(Sprites.CashIcon, host.Object(item.Name + "Cost").GetComponent<TextLabel>()!.Icon));
    }
}
