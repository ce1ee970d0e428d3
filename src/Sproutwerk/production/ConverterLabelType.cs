namespace Sproutwerk;

/// <summary>Which detail of a converter a label shows.</summary>
public enum ConverterLabelType
{
    COST_NAME = 0,
    COST_AMOUNT = 1,
    REWARD_NAME = 2,
    REWARD_AMOUNT = 3,
}
