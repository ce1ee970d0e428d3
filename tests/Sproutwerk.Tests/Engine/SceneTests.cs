/*
 * Pins down the order of the phases inside one Scene.Step. A single test puts one small observer
 * on each phase, and all of them write to the same journal. Phases that cannot write for
 * themselves, the layout and the colour fade, are placed by what the observers see: a rectangle's
 * centre or a picture's colour tells whether they have run yet. The test then steps exactly one
 * frame and compares the whole journal.
 */
using System.Collections;
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

public class SceneTests
{
    private static readonly Vector2 Press = new(500, 500);
    private static readonly Vector2 MovedByFrameStep = new(600, 600);

    private sealed class PressJournal : Behaviour, IPointerDownHandler
    {
        public List<string> Journal = new();

        public void OnPointerDown(PointerEventData pointer) => Journal.Add("pointer");
    }

    /// <summary>Joins during play: starts and takes a frame step in the recorded frame, and destroys another object then.</summary>
    private sealed class Newcomer : Behaviour
    {
        public List<string> Journal = new();
        public RectPlacement Square = null!;
        public GameObject Doomed = null!;

        protected override void Start() => Journal.Add("start");

        protected override void Update()
        {
            Journal.Add("update");
            // Moves the anchor only. The rectangle follows at the next layout, which is how
            // DestroyJournal can tell whether that has run.
            Square.AnchoredPosition = MovedByFrameStep;
            // The object's OnDestroy does not run inside this call but later in the frame, after
            // physics.
            Scene.Destroy(Doomed);
        }
    }

    private sealed class TriggerJournal : Behaviour, ITriggerEnterHandler
    {
        public List<string> Journal = new();
        public Image Fading = null!;

        public void OnTriggerEnter2D(Body2D other) => Journal.Add(Fading.Color == Color.Black ? "physics, after the fade" : "physics, before the fade");
    }

    private sealed class DestroyJournal : Behaviour
    {
        public List<string> Journal = new();
        public RectPlacement Square = null!;

        protected override void OnDestroy() => Journal.Add(Square.Rect.Center == MovedByFrameStep ? "destroy, after the layout" : "destroy, before the layout");
    }

    [Fact]
    public void A_frame_runs_posted_work_layout_input_starts_frame_steps_routines_fades_physics_destruction_then_layout()
    {
        var journal = new List<string>();
        var scene = TestScenes.Empty();
        scene.Camera.CanvasSize = new Vector2(800, 1422);
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent(new Canvas { ReferenceSize = new Vector2(800, 1422) });
        canvas.AddComponent(new RectPlacement().Fill());
        var square = scene.CreateObject("Square", canvas);
        // Starts away from both test points, so a hit at Press needs the posted move and a layout
        // after it.
        var placement = square.AddComponent(new RectPlacement { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new Vector2(100, 100) });
        square.AddComponent(new Image());
        square.AddComponent(new PressJournal { Journal = journal });
        // Takes no pointer, so it cannot catch the press meant for the square.
        var fading = scene.CreateObject("Fading", canvas).AddComponent(new Image { RaycastTarget = false });
        // The area and the body below are both left where they are created, so they touch in the
        // stepped frame.
        scene.CreateObject("Area").AddComponent<TriggerArea2D>().GameObject.AddComponent(new TriggerJournal { Journal = journal, Fading = fading });
        scene.CreateObject("Falling").AddComponent<Body2D>();
        var doomed = scene.CreateObject("Doomed");
        doomed.AddComponent(new DestroyJournal { Journal = journal, Square = placement });
        scene.Begin();

        // Made after Begin, so that its Start falls into the stepped frame and not into Begin.
        var newcomer = scene.CreateObject("Newcomer").AddComponent(new Newcomer { Journal = journal, Square = placement, Doomed = doomed });
        // The start call runs the routine up to its yield; the rest runs in the stepped frame.
        newcomer.StartCoroutine(OneFrameLater(journal, fading));
        // Far shorter than the frame of 1/60 s, so the fade starts and finishes within it, and
        // black means that the fades have run.
        fading.CrossFadeColor(Color.Black, 0.001f);
        scene.Post(() =>
        {
            journal.Add("posted");
            // The press below is queued for this point. It finds the square only if a layout runs
            // between posted work and input.
            placement.AnchoredPosition = Press;
        });
        scene.Pointer.Enqueue(new PointerInput(PointerEventKind.Down, Press));
        scene.Keyboard.UnhandledKey += _ => journal.Add("keyboard");
        scene.Keyboard.Enqueue(KeyInput.Typed('a'));
        scene.Step(1f / 60f);

        Assert.Equal(
            ["posted", "pointer", "keyboard", "start", "update", "routine, before the fade", "physics, after the fade", "destroy, before the layout"],
            journal);
        // OnDestroy still saw the old rectangle, and after the step it is the new one, so a second
        // layout closes the frame.
        Assert.Equal(MovedByFrameStep, placement.Rect.Center);
    }

    private static IEnumerator OneFrameLater(List<string> journal, Image fading)
    {
        yield return null;
        journal.Add(fading.Color == Color.Black ? "routine, after the fade" : "routine, before the fade");
    }
}
