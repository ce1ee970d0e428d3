/*
 * Checks when a trigger area reports that a body has come in. Each case is a small script of
 * comma-separated words; the test makes one change per word, runs a frame after it, and at the end
 * compares the names that EntryCounter gathered. The body is moved by setting its position, so the
 * script alone decides where it is.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

public class TriggerTests
{
    private sealed class EntryCounter : Behaviour, ITriggerEnterHandler
    {
        public readonly List<string> Entered = new();

        public void OnTriggerEnter2D(Body2D other) => Entered.Add(other.GameObject.Name);
    }

    /// <summary>
    /// A floor area at the origin and a body resting in the air above it, with no gravity; each frame of the script
    /// does one thing (or nothing) before the frame runs, and the test reads what the area heard.
    /// </summary>
    [Theory]
    [InlineData("into", "body")]
    [InlineData("into, stay, stay", "body")]
    [InlineData("into, out, into", "body body")]
    [InlineData("into, destroy body", "body")]
    [InlineData("destroy body, into", "")]
    [InlineData("deactivate body, into", "")]
    [InlineData("deactivate body, into, activate body", "body")]
    [InlineData("destroy area, into", "")]
    [InlineData("deactivate area, into, out, activate area, into", "body")]
    public void An_area_hears_a_body_enter_once_per_entry_and_never_a_destroyed_or_inactive_one(string script, string heard)
    {
        var scene = TestScenes.Empty();
        var area = scene.CreateObject("area");
        area.AddComponent(new TriggerArea2D { Size = new Vector2(2f, 2f) });
        var counter = area.AddComponent(new EntryCounter());
        var body = scene.CreateObject("body");
        // Without gravity the body stays where the script puts it; otherwise it would fall towards
        // the area by itself.
        body.AddComponent(new Body2D { GravityScale = 0f });
        var above = new Vector3(0f, 10f, 0f);
        body.Transform.Position = above;
        scene.Begin();
        // One frame with the body outside, so that the first "into" is a real crossing.
        scene.Step(0.1f);

        foreach (var step in script.Split(", "))
        {
            // "stay" has no case here: nothing changes and only the frame below runs.
            switch (step)
            {
                case "into": body.Transform.Position = Vector3.Zero; break;
                case "out": body.Transform.Position = above; break;
                case "destroy body": scene.Destroy(body); break;
                case "deactivate body": body.SetActive(false); break;
                case "activate body": body.SetActive(true); break;
                case "destroy area": scene.Destroy(area); break;
                case "deactivate area": area.SetActive(false); break;
                case "activate area": area.SetActive(true); break;
            }
            scene.Step(0.1f);
        }

        Assert.Equal(heard, string.Join(" ", counter.Entered));
    }
}
