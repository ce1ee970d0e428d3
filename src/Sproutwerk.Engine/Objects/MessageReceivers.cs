using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sproutwerk.Engine;

/// <summary>
/// Which operation of a behaviour type answers a message: the instance operation of that name that takes no
/// argument, public or not, declared on the type or inherited. Looked up once per type and name.
/// </summary>
internal static class MessageReceivers
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<(Type Type, string Message), MethodInfo?> Found = new();

    /// <summary>The type's every member is asked for, base types' too: a receiver may be private to a base type.</summary>
    public static MethodInfo? For([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string message)
    {
        if (!Found.TryGetValue((type, message), out var method)) Found[(type, message)] = method = Lookup(type, message);
        return method;
    }

    private static MethodInfo? Lookup([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string message)
    {
        for (var declaring = type; declaring != null; declaring = declaring.BaseType)
        {
            var method = declaring.GetMethod(message, AnyInstance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null) return method;
        }
        return null;
    }
}
