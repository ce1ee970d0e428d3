using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

/// <summary>A canvas is given its size by whoever builds it; a size with no area is refused and changes nothing.</summary>
public class CanvasTests
{
    /// <summary>No area at all, no width, no height, a negative width, a width that is not a number, an endless height.</summary>
    public static TheoryData<Vector2> NotSizes => new()
    {
        Vector2.Zero,
        new Vector2(0, 1422),
        new Vector2(800, 0),
        new Vector2(-800, 1422),
        new Vector2(float.NaN, 1422),
        new Vector2(800, float.PositiveInfinity),
    };

    [Theory]
    [MemberData(nameof(NotSizes))]
    public void A_canvas_refuses_a_size_with_no_area_when_made(Vector2 size)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Canvas { ReferenceSize = size });
    }

    [Theory]
    [MemberData(nameof(NotSizes))]
    public void A_canvas_refused_a_new_size_keeps_its_size_and_its_layout(Vector2 size)
    {
        var scene = TestScenes.Empty();
        var root = scene.CreateObject("Canvas");
        var canvas = root.AddComponent(new Canvas { ReferenceSize = new Vector2(600, 1000) });
        var placement = root.AddComponent(new RectPlacement().Fill());
        scene.Begin();

        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.ReferenceSize = size);
        scene.Step(0.016f);

        Assert.Equal(new Vector2(600, 1000), canvas.ReferenceSize);
        Assert.Equal(new Rect(0, 0, 600, 1000), placement.Rect);
    }
}
