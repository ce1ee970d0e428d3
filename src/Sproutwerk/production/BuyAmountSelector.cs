using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>The selector above the item lists: ×1, ×10, ×100 or Max for every buy, kept as a stored setting.</summary>
public class BuyAmountSelector : Persistable
{
    /// <summary>The amounts of the segments, left to right.</summary>
    public static readonly BuyAmount[] Amounts = [BuyAmount.One, BuyAmount.Ten, BuyAmount.Hundred, BuyAmount.Max];

    public SegmentedChoice? segments;

    protected override void Start()
    {
        var choice = Run.Shared<BuyAmountChoice>();
        segments?.Show(Array.IndexOf(Amounts, choice.Chosen));
        if (segments != null) segments.Chose += index => choice.Choose(Amounts[index]);
    }
}
