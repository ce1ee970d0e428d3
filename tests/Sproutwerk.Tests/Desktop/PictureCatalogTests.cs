using System.Reflection;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Desktop;

public class PictureCatalogTests
{
    [Fact]
    public void Every_sprite_the_game_names_is_drawn_exactly_once()
    {
        var drawn = PictureCatalog.All().Select(picture => picture.Sprite.Name).ToList();
        var named = typeof(Sprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(field => field.GetValue(null) switch
            {
                SpriteId one => [one],
                SpriteId[] many => many,
                _ => Array.Empty<SpriteId>(),
            })
            .Select(sprite => sprite.Name);

        Assert.Equal(drawn.Distinct(), drawn);
        Assert.All(named, name => Assert.Contains(name, drawn));
    }
}
