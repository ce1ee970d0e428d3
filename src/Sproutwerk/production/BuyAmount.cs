namespace Sproutwerk;

/// <summary>How many levels one buy takes: one, ten, a hundred, or as many as the money covers.</summary>
public enum BuyAmount
{
    Max = 0,
    One = 1,
    Ten = 10,
    Hundred = 100,
}
