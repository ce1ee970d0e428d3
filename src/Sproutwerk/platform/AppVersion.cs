using System.Reflection;

namespace Sproutwerk;

/// <summary>The game's version as the build stamped it, without the source revision the build may append.</summary>
public static class AppVersion
{
    public static string OfGame()
    {
        var stamped = typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = stamped.IndexOf('+');
        return plus < 0 ? stamped : stamped[..plus];
    }
}
