using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A tutorial card's plate and arrow, placed for a layout: in the tall one as the card says; in the wide one the arrow's
/// tip goes where the layout has moved its target (zoomed with the world, or into the item panel's column), and the
/// plate stands under the arrow, or over it where there is no room below (see <see cref="Place"/>).
/// </summary>
public sealed class TutorialPointer(TutorialCard card, RectPlacement plate, RectPlacement? arrow, Vector2 plateSize, float arrowLength)
{
    private const float Margin = 12f;
    private const float LongestRaise = 200f;

    public void Place(ScreenShape shape)
    {
        if (card.ArrowTip is not { } tallTip)
        {
            plate.AnchoredPosition = shape.FromWorldPart(new Vector2(MainCanvas.Size.X / 2f, card.CentreY));
            return;
        }
        if (!shape.Wide)
        {
            PlaceAt(tallTip, card.ArrowPointsUp, new Vector2(MainCanvas.Size.X / 2f, card.CentreY));
            return;
        }
        var canvas = shape.CanvasSize;
        var tip = card.OnItemList
            ? new Vector2(shape.ItemColumnX + shape.ItemColumnWidth / 2f, (tallTip.Y - ItemPanel.Top) * shape.PanelScale)
            : shape.FromWorldPart(tallTip);
        tip.Y = Math.Min(tip.Y, canvas.Y - Margin);
        var half = plateSize / 2f;
        // The world column ends close under the coin and the tree: a card that has no room under its target points at
        // the target's lower part instead, or, far from room, stands over it.
        var lowestTip = canvas.Y - Margin - plateSize.Y - arrowLength;
        if (card.ArrowPointsUp && tip.Y > lowestTip && tip.Y - lowestTip <= LongestRaise) tip.Y = lowestTip;
        var up = card.ArrowPointsUp && tip.Y <= lowestTip;
        var plateY = up ? tip.Y + arrowLength + half.Y : tip.Y - arrowLength - half.Y;
        var plateX = Math.Clamp(tip.X, half.X + Margin, canvas.X - half.X - Margin);
        PlaceAt(tip, up, new Vector2(plateX, plateY));
    }

    private void PlaceAt(Vector2 tip, bool pointsUp, Vector2 plateCentre)
    {
        plate.AnchoredPosition = plateCentre;
        if (arrow == null) return;
        arrow.AnchoredPosition = tip + new Vector2(0, pointsUp ? arrowLength / 2f : -arrowLength / 2f);
        arrow.Transform.LocalRotation = pointsUp ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
    }
}
