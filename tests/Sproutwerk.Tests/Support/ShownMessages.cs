using Sproutwerk.Engine;

namespace Sproutwerk.Tests;

/// <summary>The passing messages and amounts a player sees: the popups in the world and the dialogs' message lines.</summary>
internal static class ShownMessages
{
    /// <summary>Every popup's text, then the text on every dialog's message line that shows one.</summary>
    public static List<string> All(Scene scene) =>
        scene.FindObjectsOfType<ValuePopup>().Select(p => p.popupText!.Text)
            .Concat(scene.FindObjectsOfType<MessageLine>().Select(m => m.Shown).Where(text => text.Length > 0))
            .ToList();

    /// <summary>The text on the message line of the dialog of this name; "" while it shows none.</summary>
    public static string OfDialog(Scene scene, string dialog) =>
        scene.Find(dialog)?.GetComponent<MessageLine>()?.Shown ?? throw new InvalidOperationException($"'{dialog}' is no dialog with a message line");
}
