namespace Sproutwerk;

/// <summary>Which detail of an item a label shows.</summary>
public enum UpgradeLabelType
{
    NAME = 0,
    DESCRIPTION = 1,
    ALT_DESCRIPTION = 2,
    MIXED_DESCRIPTION = 3,
    COST = 4,
    MAXED_NAME = 5,
}
