using System.Numerics;
using Sproutwerk.Engine;
using static Sproutwerk.UiBuilder;

namespace Sproutwerk;

/// <summary>
/// One of the game's own clips on the video screen: its sky over the whole window and its pictures on a stage in the
/// middle (<see cref="StageSize"/>), built once and hidden, and
/// where they are at each moment of its <see cref="Length"/> seconds. Posing moves, scales, turns and fades what is
/// built and makes nothing new, so a playing clip costs a frame no more than a still screen. A caption under the
/// top of the screen tells the clip's little story in three lines, one after another.
/// </summary>
public abstract class VideoClip
{
    public const float Length = 10f;

    /// <summary>The stage the clip's pictures move on, in the middle of the window at its full height, in any layout.</summary>
    public static readonly Vector2 StageSize = new(800, 1422);

    private readonly string[] captions;
    private readonly TextLabel caption;

    protected VideoClip(Scene scene, GameObject screen, string name, string[] captions)
    {
        this.captions = captions;
        Scene = scene;
        Root = Stretched(scene, name, screen);
        AddPicture(Stretched(scene, name + "Sky", Root), Sprites.Background).PreserveAspect = false;
        Pictures = Element(scene, name + "Pictures", Root, new Vector2(0.5f, 0f), Vector2.Zero, StageSize, new Vector2(0.5f, 0f));
        var line = Element(scene, name + "Caption", Root, new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(740, 80));
        caption = AddText(line, captions[0], 46, Color.White, weight: FontWeight.Bold, outline: true);
        caption.ShrinkToFit = true;
        Root.SetActive(false);
    }

    public GameObject Root { get; }

    protected Scene Scene { get; }

    /// <summary>What the clip's pictures are built under, below its caption.</summary>
    protected GameObject Pictures { get; }

    /// <summary>Puts everything where it is this many seconds into the clip.</summary>
    public void Pose(float seconds)
    {
        var part = Math.Clamp((int)(seconds / Length * captions.Length), 0, captions.Length - 1);
        caption.Text = captions[part];
        PosePictures(seconds);
    }

    protected abstract void PosePictures(float seconds);

    /// <summary>A picture of the clip, its pivot at a canvas point; the pivot is what it grows from and turns about.</summary>
    protected Image Picture(string name, SpriteId sprite, Vector2 size, Vector2 pivot) =>
        AddPicture(Element(Scene, name, Pictures, Vector2.Zero, Vector2.Zero, size, pivot), sprite);

    protected static void Put(Image picture, Vector2 at, float scale = 1f, float degrees = 0f, float alpha = 1f)
    {
        var transform = picture.Transform;
        transform.Placement!.AnchoredPosition = at;
        transform.LocalScale = new Vector3(scale, scale, 1f);
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        picture.Color = Color.White with { A = Math.Clamp(alpha, 0f, 1f) };
    }

    /// <summary>How far a stretch of the clip has got, 0 before it starts and 1 after it ends, eased at both ends.</summary>
    protected static float Progress(float seconds, float from, float to)
    {
        var t = Math.Clamp((seconds - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
