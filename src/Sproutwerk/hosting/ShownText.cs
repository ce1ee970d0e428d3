using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The text an object shows, as a script reads it and a screen reader would be given it: its own label's text, else
/// the texts of the shown labels below it in reading order, joined by " | ". The reading order is the order the scene
/// builds its objects in (as a page's is the order of its elements): each part whole before the next, a row's name
/// before its details. A button that shows only a picture reads as its tooltip. A label's own line breaks read as
/// spaces.
/// </summary>
public static class ShownText
{
    public const string Separator = " | ";

    public static string Of(GameObject target)
    {
        if (target.GetComponent<TextLabel>() is { } own && IsShownText(own)) return OneLine(own.Text);
        var labels = new List<TextLabel>();
        Collect(target, labels);
        // A button that shows only a picture reads as the name its tooltip gives it.
        if (labels.Count == 0 && target.GetComponent<ToolTip>()?.toolTipComponent is { } tip) Collect(tip, labels, shownOnly: false);
        return string.Join(Separator, labels.Select(static label => OneLine(label.Text)));
    }

    private static void Collect(GameObject node, List<TextLabel> into, bool shownOnly = true)
    {
        foreach (var child in node.Children)
        {
            if (shownOnly && !Visibility.IsShown(child)) continue;
            if (child.GetComponent<TextLabel>() is { } label && IsShownText(label)) into.Add(label);
            Collect(child, into, shownOnly);
        }
    }

    private static bool IsShownText(TextLabel label) => label.Enabled && !string.IsNullOrWhiteSpace(label.Text);

    private static string OneLine(string text) => string.Join(' ', text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries));
}
