using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Sproutwerk;

/// <summary>Hands the taps' and the balloon's counting to the tasks as soon as the game is loaded.</summary>
internal static class TaskCountingHook
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game is loaded only by its own hosts, and a tap must count from the first frame of any of them.")]
    internal static void Hook() => TaskCounting.Count = TasksManager.CheckAndCountValueForTask;
}
