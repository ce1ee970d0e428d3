namespace Sproutwerk;

/// <summary>A producer kind of its own name that behaves exactly like <see cref="AutoClicker"/>.</summary>
public class AutoClickerWithDependency : AutoClicker;
