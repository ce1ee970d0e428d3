namespace Sproutwerk.Engine;

/// <summary>
/// Puts a behaviour type earlier (negative) or later (positive) than the default 0 in every lifecycle step.
/// Behaviours of equal order run in the order they were created.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
