using System.Collections.Concurrent;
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

    public static MethodInfo? For(Type type, string message) => Found.GetOrAdd((type, message), static key => Lookup(key.Type, key.Message));

    private static MethodInfo? Lookup(Type type, string message)
    {
        for (var declaring = type; declaring != null; declaring = declaring.BaseType)
        {
            var method = declaring.GetMethod(message, AnyInstance | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method != null) return method;
        }
        return null;
    }
}
