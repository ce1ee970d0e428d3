using Sproutwerk.Engine;

namespace Sproutwerk.Tests;

/// <summary>Whether a button looks able to act, as its colour shows it.</summary>
internal static class Looks
{
    public static bool Enabled(HeadlessHost host, string button)
    {
        var plate = host.Object(button).GetComponent<Image>()!;
        return plate.Color != ActionLook.Disabled;
    }
}
