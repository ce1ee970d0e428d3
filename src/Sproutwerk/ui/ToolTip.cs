using System.Collections;
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Shows a tooltip panel once the pointer has rested on its element for <see cref="ToolTipDelay"/> seconds, and
/// hides it when the pointer leaves or moves away from where the panel appeared.
/// </summary>
public class ToolTip : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public const float ToolTipDelay = 1.25f;
    public const float MouseMoveLeeway = 10.0f;

    public GameObject? toolTipComponent;
    public bool moveTipToMousePosition;
    public Vector2 lastPosition;

    private Vector2 PointerOnScreen => Scene.Pointer.ScreenPosition;

    public virtual void OnPointerEnter(PointerEventData pointer)
    {
        StopAllCoroutines();
        StartCoroutine(CheckForHover());
    }

    public virtual void OnPointerExit(PointerEventData pointer)
    {
        StopAllCoroutines();
        Hide();
    }

    public void Show()
    {
        if (moveTipToMousePosition) MoveToolTipToMousePosition();
        toolTipComponent?.SetActive(true);
        StartCoroutine(CheckForCancel());
    }

    public void Hide() => toolTipComponent?.SetActive(false);

    /// <summary>Puts the panel at the pointer, each coordinate cut towards zero to a multiple of 0.2 world units.</summary>
    public void MoveToolTipToMousePosition()
    {
        if (toolTipComponent == null) return;
        var camera = Scene.Camera;
        var world = camera.ScreenToWorldPoint(PointerOnScreen);
        var snapped = new Vector2(MathF.Truncate(world.X * 5f) / 5f, MathF.Truncate(world.Y * 5f) / 5f);
        var place = toolTipComponent.IsOnCanvas ? camera.WorldToCanvas(snapped) : snapped;
        toolTipComponent.Transform.Position = new Vector3(place, 0f);
    }

    private IEnumerator CheckForHover()
    {
        var stillTime = 0f;
        lastPosition = PointerOnScreen;
        yield return null;
        while (true)
        {
            if (stillTime >= ToolTipDelay)
            {
                Show();
                yield break;
            }
            if (Vector2.Distance(lastPosition, PointerOnScreen) > MouseMoveLeeway) stillTime = 0f;
            else stillTime += Time.DeltaTime;
            lastPosition = PointerOnScreen;
            yield return null;
        }
    }

    private IEnumerator CheckForCancel()
    {
        lastPosition = PointerOnScreen;
        yield return null;
        while (Vector2.Distance(lastPosition, PointerOnScreen) < MouseMoveLeeway) yield return null;
        Hide();
    }
}
