/*
 * Checks that the camera depends on a canvas size with an area: until it has one, placing and hit
 * testing throw, and a size without area is turned down.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

/// <summary>The camera shows a canvas of the size its user gives it, and none before.</summary>
public class CameraTests
{
    [Fact]
    public void A_camera_not_given_its_canvas_size_says_so_when_asked_to_place_or_hit_anything()
    {
        var scene = TestScenes.Empty();
        var square = scene.CreateObject("Square");
        square.AddComponent(new Image());
        scene.Begin();

        var asked = Assert.Throws<InvalidOperationException>(() => scene.Camera.WorldToCanvas(Vector2.Zero));
        Assert.Contains("canvas size", asked.Message);
        Assert.Throws<InvalidOperationException>(() => scene.Pointer.HitTest(Vector2.Zero));
    }

    [Theory]
    [MemberData(nameof(CanvasTests.NotSizes), MemberType = typeof(CanvasTests))]
    public void A_camera_refuses_a_canvas_size_with_no_area_and_keeps_the_one_it_had(Vector2 size)
    {
        var camera = TestScenes.Empty().Camera;
        // A valid size is set first, so the last assertion can show that a refused one is not
        // stored.
        camera.CanvasSize = new Vector2(600, 1000);

        Assert.Throws<ArgumentOutOfRangeException>(() => camera.CanvasSize = size);

        Assert.Equal(new Vector2(600, 1000), camera.CanvasSize);
    }
}
