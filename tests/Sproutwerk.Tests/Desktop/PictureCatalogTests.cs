/*
 * Holds the picture catalogue against the sprites named in code and against the item table, so
 * that a named sprite or an item without a drawing makes a test fail.
 */
using System.Reflection;
using System.Security.Cryptography;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Desktop;

public class PictureCatalogTests
{
    [Fact]
    public void Every_sprite_the_game_names_is_drawn_exactly_once()
    {
        var drawn = PictureCatalog.All().Select(picture => picture.Sprite.Name).ToList();
        // Reflection finds single sprites and arrays of them, so a new field is covered without
        // touching the test. Fields of other types add nothing.
        var named = typeof(Sprites).GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(field => field.GetValue(null) switch
            {
                SpriteId one => [one],
                SpriteId[] many => many,
                _ => Array.Empty<SpriteId>(),
            })
            .Select(sprite => sprite.Name);

        // Distinct keeps the first of each name in order, so the two lists are equal only when no
        // name is repeated.
        Assert.Equal(drawn.Distinct(), drawn);
        Assert.All(named, name => Assert.Contains(name, drawn));
    }

    [Fact]
    public void Every_item_shows_a_picture_that_is_drawn_and_no_two_producers_look_alike()
    {
        var catalog = PictureCatalog.All().ToDictionary(picture => picture.Sprite);
        Assert.All(ItemTable.All, item => Assert.True(catalog.ContainsKey(item.Picture), $"{item.Name} shows \"{item.Picture}\", which nothing draws"));

        var producers = ItemTable.All.Where(item => item.Role == ItemRole.Producer).ToList();
        // Equal pixels give equal hashes. The parallel query may return them in any order, since
        // they are only counted.
        var looks = producers.AsParallel().Select(item => Convert.ToHexString(SHA256.HashData(PaintedPicture.Of(catalog[item.Picture]).Pixels))).ToList();

        // This number has to change along with the number of producers in the item table.
        Assert.Equal(40, producers.Count);
        Assert.Equal(producers.Count, looks.Distinct().Count());
    }
}
