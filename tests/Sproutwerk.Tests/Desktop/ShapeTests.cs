/*
 * Checks the signed distance from a point to the edge of several shapes against values worked out
 * by hand. The label of each row names the shape before the colon, and the test picks or builds
 * the shape from that.
 */
using System.Numerics;
using Sproutwerk.Desktop.Art;

namespace Sproutwerk.Tests.Desktop;

public class ShapeTests
{
    /// <summary>An L: a 10×10 square with its upper right quarter cut away.</summary>
    private static readonly Polygon LShape = new(new(0f, 0f), new(5f, 0f), new(5f, 5f), new(10f, 5f), new(10f, 10f), new(0f, 10f));

    /// <summary>
    /// The point (13, 14) is 3 across and 4 down from the corner (10, 10), so 5 away. The ring lies
    /// between radius 3 and 5, which puts its centre 3 from the band.
    /// </summary>
    public static TheoryData<string, float, float, float> Points => new()
    {
        { "L: inside the upright", 2f, 2f, -2f },
        { "L: inside the foot", 8f, 8f, -2f },
        { "L: in the cut-away corner", 8f, 2f, 3f },
        { "L: left of it", -3f, 5f, 3f },
        { "L: below, past the corner", 13f, 14f, 5f },
        { "L: on an edge", 5f, 2f, 0f },
        { "ring: in the hole", 0f, 0f, 3f },
        { "ring: in the band", 0f, 4f, -1f },
        { "turned bar: along its new direction", 0f, 8f, -1f },
        { "turned bar: where it lay before turning", 8f, 0f, 7f },
        { "leaf: at its middle", 0f, 0f, -4f },
        { "leaf: beside its middle", 6f, 0f, 2f },
        { "leaf: at its tip", 0f, 10f, 0f },
        { "leaf: at its stalk end", 0f, -10f, 0f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void Distance_is_negative_inside_positive_outside_and_measures_to_the_edge(string shapeAndPlace, float x, float y, float expected)
    {
        // Labels that match no arm get the turned bar. It reaches 10 and 1 from its centre, and
        // after a quarter turn the 10 lies along y, so (8, 0) is 7 outside.
        IShape shape = shapeAndPlace.Split(':')[0] switch
        {
            "L" => LShape,
            "ring" => new Difference(new Circle(Vector2.Zero, 5f), new Circle(Vector2.Zero, 3f)),
            "leaf" => new Leaf(new Vector2(0f, -10f), new Vector2(0f, 10f), 4f),
            _ => new Turned(new RoundedBox(Vector2.Zero, new Vector2(10f, 1f), 0f), Vector2.Zero, 90f),
        };

        Assert.Equal(expected, shape.Distance(new Vector2(x, y)), 0.01f);
    }
}
