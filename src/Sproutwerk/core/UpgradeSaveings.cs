/// <summary>The level of one upgrade as it is kept between runs.</summary>
public class UpgradeSaveings
{
    /// <summary>How many times the upgrade has been bought.</summary>
    public long level;

    /// <summary>Buys the upgrade once more.</summary>
    public void levelUp() => level++;
}
