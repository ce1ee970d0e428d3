/*
 * Paints three herbs first and the planter over them, so the planter's front and rim hide where
 * the stalks and leaves begin. The chives fan out from feet close to x = 40, the basil leaves
 * share one foot, and the parsley is a cluster of shaded circles. The label goes on last, just
 * below the rim. Moving the planter down would uncover the herbs' feet at y = 53 and 54.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop.Art;

/// <summary>A herb garden: a wooden planter with basil, flowering chives and curly parsley, a label stuck in front.</summary>
public sealed class HerbGardenArt() : ItemPicture(Sprites.HerbGarden)
{
    private static readonly Tone Wood = Tone.Of(0xC98A4B);
    private static readonly Tone Basil = Tone.Of(0x5CB84A);
    private static readonly Tone Chives = Tone.Of(0x3F8A34);
    private static readonly Tone ChiveFlower = Tone.Of(0xB57BE0);
    private static readonly Tone Parsley = Tone.Of(0x2F8F3A);
    private static readonly Tone Label = Tone.Of(0xFFF6DC);

    public override void Draw(Canvas2D canvas)
    {
        DrawShadow(canvas, new Vector2(40f, 74f), 36f);
        foreach (var (tip, lean) in new[] { (new Vector2(34f, 18f), -1f), (new Vector2(40f, 14f), 0f), (new Vector2(46f, 19f), 1f), (new Vector2(37f, 24f), -0.5f), (new Vector2(44f, 25f), 0.5f) })
        {
            // Lean only shifts the foot, by 2 either way at most, so the feet lie between x = 38
            // and 42 while the tips spread wider.
            var blade = new Stroke(1.6f, new(40f + lean * 2f, 54f), tip);
            canvas.Outline(blade, Chives.Outline, 0.8f);
            canvas.Fill(blade, Chives.Light);
        }
        // The flowers sit one unit above the outer blade tips at (34, 18) and (46, 19), so they
        // must move with them.
        foreach (var at in new[] { new Vector2(34f, 17f), new Vector2(46f, 18f) }) canvas.Body(new Circle(at, 3f), ChiveFlower, outline: 1f);

        (Vector2 Tip, float Width)[] basil = [(new(10f, 38f), 5f), (new(19f, 30f), 5.5f), (new(28f, 38f), 5f), (new(14f, 45f), 4.5f), (new(24f, 45f), 4.5f)];
        foreach (var (tip, width) in basil) LeafEmblem.DrawLeaf(canvas, new Vector2(19f, 53f), tip, width, Basil, Basil.Light.Lighter(0.4f));

        var curls = new (Vector2 At, float Radius)[] { (new(55f, 40f), 4.5f), (new(62f, 36f), 5f), (new(69f, 41f), 4.5f), (new(58f, 47f), 4.5f), (new(66f, 47f), 4.5f), (new(62f, 29f), 3.5f) };
        // The outline is drawn once around all the circles together and before their fills.
        // Outlining each circle in turn would draw lines across its neighbours.
        canvas.Outline(new Union(curls.Select(c => (IShape)new Circle(c.At, c.Radius)).ToArray()), Parsley.Outline, 1.4f);
        foreach (var (at, radius) in curls)
        {
            canvas.Fill(new Circle(at, radius), new RadialGradient(at - new Vector2(radius * 0.4f), radius * 1.4f, Parsley.Light, Parsley.Dark));
            canvas.Fill(new Edge(new Circle(at, radius * 0.55f), 0.8f), Parsley.Outline.WithAlpha(0.3f));
        }

        var planter = RoundedBox.Spanning(new(5f, 52f), new(75f, 72f), 2f);
        canvas.Body(planter, Wood);
        canvas.Fill(new Stroke(1.2f, new(5f, 62f), new(75f, 62f)), Wood.Outline.WithAlpha(0.4f));
        // The rim is 2 wider than the planter on each side and spans y = 50 to 55, which covers
        // the feet of the herbs.
        canvas.Fill(RoundedBox.Spanning(new(3f, 50f), new(77f, 55f), 1.5f), Wood.Light);
        var tag = RoundedBox.Spanning(new(34f, 56f), new(46f, 66f), 1.5f);
        canvas.Body(tag, Label, outline: 1.2f);
        canvas.Fill(new Stroke(1f, new(37f, 59.5f), new(43f, 59.5f)), Basil.Dark);
        canvas.Fill(new Stroke(1f, new(37f, 62.5f), new(41f, 62.5f)), Basil.Dark);
    }
}
