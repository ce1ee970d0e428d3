/*
 * Builds a bicycle from strokes between a few shared points, the hubs, crank, seat top and head
 * top, so that moving a point carries along the parts tied to it. Wheels come first so that the
 * frame crosses over them, then saddle, crank and pedal. The price tag hangs in front and carries
 * the coin emblem given to the constructor.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A red bicycle for sale, seen side on, a price tag with a coin hanging from its handlebar.</summary>
public sealed class BikeShopArt(IEmblem coin) : ItemPicture(Sprites.BikeShop)
{
    private static readonly Tone Frame = Tone.Of(0xE5413D);
    private static readonly Rgba Tyre = Rgba.Hex(0x2E3438);
    private static readonly Rgba Spoke = Rgba.Hex(0xB9C4CC);
    private static readonly Tone Saddle = Tone.Of(0x4A3A34);
    private static readonly Tone Tag = Tone.Of(0xFFF6DC);

    private static readonly Vector2 RearHub = new(20f, 56f);
    private static readonly Vector2 FrontHub = new(60f, 56f);
    private static readonly Vector2 Crank = new(39f, 56f);
    private static readonly Vector2 SeatTop = new(33f, 36f);
    private static readonly Vector2 HeadTop = new(54f, 34f);
    private const float WheelRadius = 14f;

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 73f), 33f);
        DrawWheel(canvas, RearHub);
        DrawWheel(canvas, FrontHub);
        // The tubes are merged into one union so that the outline runs round the whole frame and
        // not across its joints.
        var frame = new Union(
            new Stroke(3.2f, RearHub, SeatTop, Crank, RearHub),
            new Stroke(3.2f, SeatTop, HeadTop, Crank),
            new Stroke(3f, HeadTop, FrontHub),
            new Stroke(2.6f, SeatTop, SeatTop + new Vector2(-1f, -4f)),
            new Stroke(2.6f, HeadTop, HeadTop + new Vector2(-1.5f, -6f), HeadTop + new Vector2(-7f, -7f)));
        canvas.Outline(frame, Frame.Outline, 1.4f);
        canvas.Fill(frame, Frame.Light);
        // Repaints the frame on one side of y 45 in the dark tone, with a hard edge between the
        // two. A half-plane has no end of its own, so it is handed a box, here 0 to 80 both ways,
        // for the fill to work within.
        canvas.Fill(new Intersection(frame, new HalfPlane(new Vector2(0f, 45f), new Vector2(0f, -1f), new Bounds(0f, 0f, 80f, 80f))), Frame.Dark);
        var saddle = new Union(new Ellipse(SeatTop + new Vector2(-2f, -5.5f), new Vector2(6f, 2.4f)), new Ellipse(SeatTop + new Vector2(-6.5f, -5f), new Vector2(2.5f, 2.6f)));
        canvas.Body(saddle, Saddle, outline: 1.2f);
        canvas.Fill(new Circle(HeadTop + new Vector2(-7f, -7f), 2f), Saddle.Light);
        var pedal = new Stroke(2f, Crank + new Vector2(-4f, 4f), Crank + new Vector2(4f, -4f));
        canvas.Outline(new Circle(Crank, 4f), Frame.Outline, 1.2f);
        canvas.Fill(new Circle(Crank, 4f), Spoke);
        canvas.Fill(pedal, Tyre);
        DrawTag(canvas, HeadTop + new Vector2(-4f, -7f));
    }

    private static void DrawWheel(Canvas2D canvas, Vector2 hub)
    {
        var spokes = Enumerable.Range(0, 6).Select(i =>
        {
            // Six lines through the hub, 30 degrees apart, make twelve spokes. They reach 12 units
            // out, and the tyre painted afterwards covers their ends.
            var direction = new Vector2(MathF.Cos(i * MathF.PI / 6f), MathF.Sin(i * MathF.PI / 6f)) * (WheelRadius - 2f);
            return (IShape)new Stroke(0.9f, hub - direction, hub + direction);
        });
        canvas.Fill(new Union(spokes.ToArray()), Spoke);
        canvas.Fill(new Edge(new Circle(hub, WheelRadius - 1f), 3.6f), Tyre);
        canvas.Fill(new Edge(new Circle(hub, WheelRadius - 3.2f), 1f), Spoke.WithAlpha(0.8f));
        canvas.Fill(new Circle(hub, 2.2f), Tyre);
        // The glint is a thin ring cut by a diagonal through the hub; the box given with the
        // half-plane spans just the quarter up and left of the hub.
        canvas.Fill(new Intersection(new Edge(new Circle(hub, WheelRadius - 0.3f), 1f), new HalfPlane(hub, new Vector2(1f, 1f), new Bounds(hub.X - WheelRadius, hub.Y - WheelRadius, hub.X, hub.Y))), Rgba.White.WithAlpha(0.35f));
    }

    private void DrawTag(Canvas2D canvas, Vector2 hook)
    {
        // The card is laid out hanging straight down and then turned about the hook, which
        // therefore stays in place.
        var tag = new Turned(RoundedBox.Spanning(hook + new Vector2(-7f, 6f), hook + new Vector2(7f, 22f), 2.5f), hook, 18f);
        // The string is placed by rotating its end point about the hook, so its 18 degrees must
        // match those of the tag and coin. It ends 7.5 below the hook before turning, past the
        // card's top at 6, and the card then covers that end.
        canvas.Fill(new Stroke(0.9f, hook, Vector2.Transform(hook + new Vector2(0f, 7.5f), Matrix3x2.CreateRotation(18f * MathF.PI / 180f, hook))), Tyre);
        canvas.Body(tag, Tag, outline: 1.2f);
        // Turning moves the coin's centre along with the card, while the emblem itself is drawn
        // upright.
        coin.Draw(canvas, Vector2.Transform(hook + new Vector2(0f, 15f), Matrix3x2.CreateRotation(18f * MathF.PI / 180f, hook)), 5f);
    }
}
