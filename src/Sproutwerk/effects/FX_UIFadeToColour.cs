/*
 * Chooses its graphics at each start, the set targets or else those GraphicsBelow gathers down the
 * object tree, and has each cross-fade itself to one colour.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Effects;

/// <summary>Cross-fades screen graphics to a colour: its targets, or every graphic on its object and below.</summary>
public class FX_UIFadeToColour : FX_Base
{
    public Color fadeColour;
    public float fadeTime;
    public List<Graphic> targets = new();

    protected override void Awake()
    {
        if (!playOnCreate) return;
        if (targets.Count > 0) StartEffect();
        else Scene.Log.Error($"FX_UIFadeToColour on '{Name}' plays on creation only with its targets set: the graphics below it may not exist yet.");
    }

    public override void DoEffect()
    {
        // The search result is not stored in targets, so a later start walks the tree again and
        // includes graphics added since.
        var fading = targets.Count > 0 ? targets : GraphicsBelow(GameObject, new List<Graphic>());
        foreach (var graphic in fading) graphic.CrossFadeColor(fadeColour, fadeTime);
    }

    private static List<Graphic> GraphicsBelow(GameObject node, List<Graphic> into)
    {
        node.GetComponents(into);
        foreach (var child in node.Children) GraphicsBelow(child, into);
        return into;
    }
}
