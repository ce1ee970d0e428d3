namespace Sproutwerk;

/// <summary>Something with a level that only grows: an item, or a line of items counted together.</summary>
public interface ILevelled
{
    long Level { get; }
}
