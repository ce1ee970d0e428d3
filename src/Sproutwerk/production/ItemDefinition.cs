using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Everything fixed about one item, in one row: its line and name, the save field of its level, its role and number,
/// how its price grows, its cap, what a level produces and how often, what a level counts in the line's rate and in
/// the base reward, and its title, texts and picture. Read-only; the items of the scene are filled from it.
/// </summary>
public sealed record ItemDefinition(
    string Line,
    string Name,
    string SaveField,
    ItemRole Role,
    int Index,
    long BaseCost,
    float? FixedFactor,
    int? LevelCap,
    long ClickAmount,
    float TimeInterval,
    long RateWeight,
    long RewardWeight,
    string Title,
    string Description,
    string AlternateDescription,
    string DetailLine,
    SpriteId Picture)
{
    /// <summary>The item's level in a save record, to read or set.</summary>
    public ref int LevelIn(Saving record) => ref record.LevelField(SaveField);
}
