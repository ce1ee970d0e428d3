using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sproutwerk.Engine;

/// <summary>Component types found by name, as a scene names them in text.</summary>
public static class ComponentTypes
{
    /// <summary>
    /// The component type of this full name ("Namespace.Type") in a code library that a component of the object is,
    /// or derives from; none for any other name. Only types the object's components are can be found, so a trimmed
    /// build keeps every type a scene can name.
    /// </summary>
    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicEvents)]
    public static Type? Find(GameObject owner, Assembly library, string fullName)
    {
        if (string.IsNullOrWhiteSpace(fullName)) return null;
        var components = new List<Component>();
        owner.GetComponents(components);
        foreach (var component in components)
        {
            for (var type = component.GetType(); type != null; type = type.BaseType)
            {
                if (type.Assembly == library && type.FullName == fullName) return type;
            }
        }
        return null;
    }
}
