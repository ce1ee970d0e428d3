namespace Sproutwerk;

/// <summary>Where the item levels the rates and rewards are worked out from are read (a run's items, <see cref="ItemLevels"/>).</summary>
public interface IItemLevels
{
    /// <summary>The level of the item of a row of the item table.</summary>
    long LevelOf(ItemDefinition item);
}
