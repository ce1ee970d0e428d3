using System.Reflection;

namespace Sproutwerk.Engine;

/// <summary>Component types found by name, as a scene names them in text.</summary>
public static class ComponentTypes
{
    /// <summary>The component type of this full name ("Namespace.Type") in a code library; none for any other name.</summary>
    public static Type? Find(Assembly library, string fullName)
    {
        if (string.IsNullOrWhiteSpace(fullName)) return null;
        try
        {
            var type = library.GetType(fullName, throwOnError: false);
            return type != null && typeof(Component).IsAssignableFrom(type) ? type : null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
