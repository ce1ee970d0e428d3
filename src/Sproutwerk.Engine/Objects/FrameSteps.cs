using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sproutwerk.Engine;

/// <summary>Whether a behaviour type has a frame step of its own (overrides Update); looked up once per type.</summary>
internal static class FrameSteps
{
    private static readonly ConcurrentDictionary<Type, bool> UpdatesByType = new();

    public static bool HasUpdate([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (!UpdatesByType.TryGetValue(type, out var hasUpdate)) UpdatesByType[type] = hasUpdate = DeclaresUpdate(type);
        return hasUpdate;
    }

    private static bool DeclaresUpdate([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type) =>
        type.GetMethod(nameof(Behaviour.Update), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
