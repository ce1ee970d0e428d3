using Sproutwerk;
using Sproutwerk.Engine;

/// <summary>One token of a bird flight: where it drops, whether it has, and what it pays.</summary>
public class VogelBonusVO
{
    public float dropPoint;
    public bool dropped;
    public SpriteId spriteBonus;
    public string bonusName = "";

    /// <summary>A token for a drop point with a drawn kind: money (50 %), oxygen (45 %) or a diamond (5 %).</summary>
    public static VogelBonusVO setVO(float dropPoint, SpriteId sCash, SpriteId sO2, SpriteId sDia, IRandom random)
    {
        var currency = Currencies.Draw(random);
        return new VogelBonusVO { dropPoint = dropPoint, dropped = false, spriteBonus = currency.Pick(sCash, sO2, sDia), bonusName = currency.ClickName };
    }
}
