using Raylib_cs;
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

/// <summary>
/// Between two frames, every pixel whose colour changes lies in the damage, so that drawing only the damage again
/// gives the frame drawn whole. The frames are painted here as flat rectangles on a small grid, in order, each command
/// filling its bounds with a colour of its own.
/// </summary>
public class FrameDiffTests
{
    private static readonly PixelRect Window = new(0, 0, 60, 40);

    /// <summary>A flat rectangle of a colour; its key names the thing it draws.</summary>
    private static DrawCommand Box(string thing, int x, int y, int width, int height, byte shade, PixelRect? clip = null)
    {
        var bounds = new PixelRect(x, y, width, height);
        var cut = clip ?? Window;
        return new DrawCommand
        {
            Key = new DrawKey(thing, 0), Kind = DrawKind.Rectangle, Destination = new Rectangle(x, y, width, height),
            Tint = new Color(shade, shade, shade, (byte)255), Clip = cut, Bounds = bounds.Intersect(cut),
        };
    }

    private static readonly DrawCommand Back = Box("back", 0, 0, 60, 40, 10);
    private static readonly DrawCommand Card = Box("card", 5, 5, 20, 10, 50);
    private static readonly DrawCommand Label = Box("label", 8, 7, 10, 4, 90);
    private static readonly DrawCommand Coin = Box("coin", 30, 10, 12, 12, 130);
    private static readonly DrawCommand Popup = Box("popup", 32, 12, 6, 6, 170);

    public static TheoryData<string, DrawCommand[], DrawCommand[]> Changes => new()
    {
        { "nothing changed", [Back, Card, Label, Coin], [Back, Card, Label, Coin] },
        { "a label moved", [Back, Card, Label, Coin], [Back, Card, Box("label", 9, 8, 10, 4, 90), Coin] },
        { "a label's colour changed", [Back, Card, Label, Coin], [Back, Card, Box("label", 8, 7, 10, 4, 91), Coin] },
        { "a popup came, over the coin", [Back, Card, Label, Coin], [Back, Card, Label, Coin, Popup] },
        { "a popup came, between two things", [Back, Card, Label, Coin], [Back, Card, Popup, Label, Coin] },
        { "a popup went", [Back, Card, Label, Coin, Popup], [Back, Card, Label, Coin] },
        { "two overlapping things swapped", [Back, Card, Label], [Back, Label, Card] },
        // Each thing keeps the one before it, yet the runs cross: what lies where the two runs overlap changes.
        { "two runs of overlapping things swapped", [Box("a", 0, 0, 20, 20, 40), Box("x", 5, 5, 10, 10, 60), Box("b", 10, 10, 20, 20, 80), Box("y", 15, 15, 10, 10, 100)],
            [Box("b", 10, 10, 20, 20, 80), Box("y", 15, 15, 10, 10, 100), Box("a", 0, 0, 20, 20, 40), Box("x", 5, 5, 10, 10, 60)] },
        { "a clip narrowed", [Back, Card, Label], [Back, Card, Box("label", 8, 7, 10, 4, 90, new PixelRect(0, 0, 12, 40))] },
        { "everything went", [Back, Card, Label], [] },
        { "everything came", [], [Back, Card, Label] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_pixel_that_changes_between_two_frames_is_damaged(string change, DrawCommand[] before, DrawCommand[] after)
    {
        var damage = new Damage { Window = Window };

        new FrameDiff().Compare([.. before], [.. after], damage);

        var was = Painted(before);
        var now = Painted(after);
        for (var y = 0; y < Window.Height; y++)
        {
            for (var x = 0; x < Window.Width; x++)
            {
                if (was[x, y] != now[x, y]) Assert.True(damage.Rectangles.Any(r => r.Overlaps(new PixelRect(x, y, 1, 1))), $"{change}: ({x}, {y}) changed and is not damaged");
            }
        }
        if (change == "nothing changed") Assert.True(damage.IsEmpty);
    }

    [Fact]
    public void Only_what_changed_is_damaged_when_a_little_changed()
    {
        var damage = new Damage { Window = Window };

        new FrameDiff().Compare([Back, Card, Label, Coin], [Back, Card, Label, Box("coin", 31, 10, 12, 12, 130)], damage);

        Assert.Equal([new PixelRect(30, 10, 13, 12)], damage.Rectangles);
    }

    /// <summary>The frame as the commands paint it, in order, each cut to its clip.</summary>
    private static int[,] Painted(IEnumerable<DrawCommand> commands)
    {
        var pixels = new int[Window.Width, Window.Height];
        foreach (var command in commands)
        {
            var area = command.Bounds;
            for (var y = area.Y; y < area.Bottom; y++)
            {
                for (var x = area.X; x < area.Right; x++) pixels[x, y] = command.Tint.R;
            }
        }
        return pixels;
    }
}
