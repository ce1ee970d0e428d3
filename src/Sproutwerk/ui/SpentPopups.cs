using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The popups of each template that have faded out, put away asleep (inactive) to be shown again by the next popup of
/// that template, so that tapping all day makes no new objects. Nobody holds on to a popup after creating it, so a
/// popup shown again cannot be reached through an old reference. A few are kept per template; beyond that a spent
/// popup is destroyed.
/// </summary>
public sealed class SpentPopups
{
    public const int KeptPerTemplate = 64;

    private readonly Dictionary<Template, Stack<ValuePopup>> byTemplate = new();

    /// <summary>A spent popup of the template, moved under the parent at the position and woken; none when there is none.</summary>
    public ValuePopup? Reuse(Template template, Vector3 position, GameObject parent)
    {
        if (!byTemplate.TryGetValue(template, out var spent)) return null;
        while (spent.TryPop(out var popup))
        {
            var copy = popup.GameObject;
            if (copy.IsDestroyed) continue;
            copy.SetParent(parent);
            copy.SetAsLastSibling();
            copy.Transform.WorldPoint = position;
            copy.SetActive(true);
            return popup;
        }
        return null;
    }

    /// <summary>Puts a faded popup away asleep; false when enough of its template are kept already.</summary>
    public bool Keep(Template template, ValuePopup popup)
    {
        if (!byTemplate.TryGetValue(template, out var spent)) byTemplate.Add(template, spent = new Stack<ValuePopup>());
        if (spent.Count >= KeptPerTemplate) return false;
        popup.GameObject.SetActive(false);
        spent.Push(popup);
        return true;
    }
}
