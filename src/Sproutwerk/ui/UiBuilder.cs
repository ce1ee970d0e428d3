using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>Small helpers for putting user-interface elements into the scene tree.</summary>
public static class UiBuilder
{
    /// <summary>An element anchored at one point of its parent (fractions, (0,0) top-left), at an offset, of a size.</summary>
    public static GameObject Element(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        var created = scene.CreateObject(name, parent);
        created.AddComponent(new RectPlacement
        {
            AnchorMin = anchor,
            AnchorMax = anchor,
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            AnchoredPosition = offset,
            Size = size,
        });
        return created;
    }

    /// <summary>An element that covers its whole parent.</summary>
    public static GameObject Stretched(Scene scene, string name, GameObject parent)
    {
        var created = scene.CreateObject(name, parent);
        created.AddComponent(new RectPlacement().Fill());
        return created;
    }

    public static Image AddPicture(GameObject target, SpriteId sprite, bool takesPointer = false) =>
        target.AddComponent(new Image { Sprite = sprite, RaycastTarget = takesPointer });

    public static Image AddPlate(GameObject target, Color color, float roundness) =>
        target.AddComponent(new Image { Color = color, CornerRoundness = roundness, RaycastTarget = false });

    public static TextLabel AddText(GameObject target, string text, float size, Color color, TextAlign align = TextAlign.Center, FontWeight weight = FontWeight.Regular, bool outline = false) =>
        target.AddComponent(new TextLabel { Text = text, FontSize = size, Color = color, HorizontalAlign = align, Weight = weight, Outline = outline });

    /// <summary>A rounded plate with a bold label that is a button; the label object is named after the button plus "Text".</summary>
    public static Button AddTextButton(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size, string label, Color color, float fontSize = 38f)
    {
        var button = Element(scene, name, parent, anchor, offset, size);
        AddPlate(button, color, 0.5f).RaycastTarget = true;
        AddText(Stretched(scene, name + "Text", button), label, fontSize, Color.White, weight: FontWeight.Bold);
        return button.AddComponent<Button>();
    }

    /// <summary>A light card to put text and pictures on.</summary>
    public static GameObject AddCard(Scene scene, string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var card = Element(scene, name, parent, anchor, offset, size);
        AddPlate(card, Palette.Card, 0.12f);
        return card;
    }

    /// <summary>
    /// A closed dialog in the dialog layer: a backdrop over the whole window that takes the pointer (so nothing under
    /// it can be reached), a card in the middle with a title, and a close button in its corner unless told otherwise.
    /// The close button asks the dialog to close, as Escape does. Its messages stand on a line of their own just under
    /// the card. Objects: name, name + "Card", "Title", "Message" (with "MessageText"), and the close button, name +
    /// "Close" unless named otherwise.
    /// </summary>
    public static DialogParts AddDialog(Scene scene, string name, GameObject dialogLayer, Vector2 cardSize, string title, bool closeButton = true, string? closeName = null)
    {
        var root = Stretched(scene, name, dialogLayer);
        AddPlate(root, Palette.Backdrop, 0f).RaycastTarget = true;
        var dialog = root.AddComponent<Dialog>();
        var card = AddCard(scene, name + "Card", root, new Vector2(0.5f, 0.5f), Vector2.Zero, cardSize);
        AddText(Element(scene, name + "Title", card, new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(cardSize.X - 160, 60)), title, 46, Palette.CardText, weight: FontWeight.Bold).ShrinkToFit = true;
        if (closeButton)
        {
            var close = AddTextButton(scene, closeName ?? name + "Close", card, new Vector2(1f, 0f), new Vector2(-52, 52), new Vector2(ButtonMinimum + 20, ButtonMinimum + 20), "×", Palette.Dismiss, 44f);
            close.Clicked += dialog.RequestClose;
        }
        AddMessageLine(scene, name, root, card, cardSize.X);
        root.SetActive(false);
        return new DialogParts(dialog, card);
    }

    private static void AddMessageLine(Scene scene, string name, GameObject root, GameObject card, float cardWidth) =>
        AddMessageLine(scene, name + "Message", root, card, new Vector2(0.5f, 1f), new Vector2(0, 14), cardWidth - 40);

    /// <summary>
    /// A message line (name, with its text in name + "Text") hanging from a point of a parent, for the passing
    /// messages of everything under <paramref name="carrier"/>; hidden while it has none to show.
    /// </summary>
    public static void AddMessageLine(Scene scene, string name, GameObject carrier, GameObject parent, Vector2 anchor, Vector2 offset, float width)
    {
        var line = Element(scene, name, parent, anchor, offset, new Vector2(width, 70), new Vector2(0.5f, 0f));
        AddPlate(line, Palette.ToolTip, 0.5f);
        var text = AddText(Element(scene, name + "Text", line, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width - 36, 60)), "", 30, Color.White, weight: FontWeight.Bold);
        text.ShrinkToFit = true;
        line.SetActive(false);
        var message = carrier.AddComponent<MessageLine>();
        message.line = line;
        message.text = text;
    }

    /// <summary>The red dot that tells a menu button something waits; hidden until its feature shows it.</summary>
    public static GameObject AddRedDot(Scene scene, string name, GameObject button)
    {
        var dot = Element(scene, name, button, new Vector2(1f, 0f), new Vector2(-8, 8), new Vector2(26, 26));
        AddPlate(dot, Palette.RedDot, 1f);
        dot.SetActive(false);
        return dot;
    }

    /// <summary>The least a thing to tap measures either way, in canvas units.</summary>
    public const float ButtonMinimum = 44f;
}

