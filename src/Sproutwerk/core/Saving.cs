using Sproutwerk;

/// <summary>
/// Everything the player has, as it goes into the save file. The fields are stored in the order they are declared
/// here and old saves depend on that order and on these names, so neither may change.
/// </summary>
public class Saving
{
    /// <summary>Whether the player has accepted the start screen (1) or not yet (0).</summary>
    public int startAccept;
    /// <summary>How far the player got through the tutorial.</summary>
    public int startTutorial;
    /// <summary>Diamonds: the balance of the premium counter.</summary>
    public long dias;
    /// <summary>Money: the balance of the Cash counter.</summary>
    public long w1Cash = 50;
    /// <summary>Oxygen: the balance of the O2 counter.</summary>
    public long w1O2 = 50;
    /// <summary>Level of the upgrade that earns money while the game is closed.</summary>
    public int w1CashOffLevel;
    /// <summary>Level of money item 0; 0 means not bought yet.</summary>
    public int w1Cash0Level;
    /// <summary>Level of money item 1; 0 means not bought yet.</summary>
    public int w1Cash1Level;
    /// <summary>Level of money item 2; 0 means not bought yet.</summary>
    public int w1Cash2Level;
    /// <summary>Level of money item 3; 0 means not bought yet.</summary>
    public int w1Cash3Level;
    /// <summary>Level of money item 4; 0 means not bought yet.</summary>
    public int w1Cash4Level;
    /// <summary>Level of money item 5; 0 means not bought yet.</summary>
    public int w1Cash5Level;
    /// <summary>Level of money item 6; 0 means not bought yet.</summary>
    public int w1Cash6Level;
    /// <summary>Level of money item 7; 0 means not bought yet.</summary>
    public int w1Cash7Level;
    /// <summary>Level of money item 8; 0 means not bought yet.</summary>
    public int w1Cash8Level;
    /// <summary>Level of money item 9; 0 means not bought yet.</summary>
    public int w1Cash9Level;
    /// <summary>Level of money item 10; 0 means not bought yet.</summary>
    public int w1Cash10Level;
    /// <summary>Level of money item 11; 0 means not bought yet.</summary>
    public int w1Cash11Level;
    /// <summary>Level of money item 12; 0 means not bought yet.</summary>
    public int w1Cash12Level;
    /// <summary>Level of money item 13; 0 means not bought yet.</summary>
    public int w1Cash13Level;
    /// <summary>Level of money item 14; 0 means not bought yet.</summary>
    public int w1Cash14Level;
    /// <summary>Level of money item 15; 0 means not bought yet.</summary>
    public int w1Cash15Level;
    /// <summary>Level of money item 16; 0 means not bought yet.</summary>
    public int w1Cash16Level;
    /// <summary>Level of money item 17; 0 means not bought yet.</summary>
    public int w1Cash17Level;
    /// <summary>Level of money item 18; 0 means not bought yet.</summary>
    public int w1Cash18Level;
    /// <summary>Level of money item 19; 0 means not bought yet.</summary>
    public int w1Cash19Level;
    /// <summary>Level of money item 20; 0 means not bought yet.</summary>
    public int w1Cash20Level;
    /// <summary>Level of the upgrade that grows oxygen while the game is closed.</summary>
    public int w1TreeOffLevel;
    /// <summary>Level of tree 0; 0 means not planted yet.</summary>
    public int w1Tree0Level;
    /// <summary>Level of tree 1; 0 means not planted yet.</summary>
    public int w1Tree1Level;
    /// <summary>Level of tree 2; 0 means not planted yet.</summary>
    public int w1Tree2Level;
    /// <summary>Level of tree 3; 0 means not planted yet.</summary>
    public int w1Tree3Level;
    /// <summary>Level of tree 4; 0 means not planted yet.</summary>
    public int w1Tree4Level;
    /// <summary>Level of tree 5; 0 means not planted yet.</summary>
    public int w1Tree5Level;
    /// <summary>Level of tree 6; 0 means not planted yet.</summary>
    public int w1Tree6Level;
    /// <summary>Level of tree 7; 0 means not planted yet.</summary>
    public int w1Tree7Level;
    /// <summary>Level of tree 8; 0 means not planted yet.</summary>
    public int w1Tree8Level;
    /// <summary>Level of tree 9; 0 means not planted yet.</summary>
    public int w1Tree9Level;
    /// <summary>Level of tree 10; 0 means not planted yet.</summary>
    public int w1Tree10Level;
    /// <summary>Level of tree 11; 0 means not planted yet.</summary>
    public int w1Tree11Level;
    /// <summary>Level of tree 12; 0 means not planted yet.</summary>
    public int w1Tree12Level;
    /// <summary>Level of tree 13; 0 means not planted yet.</summary>
    public int w1Tree13Level;
    /// <summary>Level of tree 14; 0 means not planted yet.</summary>
    public int w1Tree14Level;
    /// <summary>Level of tree 15; 0 means not planted yet.</summary>
    public int w1Tree15Level;
    /// <summary>Level of tree 16; 0 means not planted yet.</summary>
    public int w1Tree16Level;
    /// <summary>Level of tree 17; 0 means not planted yet.</summary>
    public int w1Tree17Level;
    /// <summary>Level of tree 18; 0 means not planted yet.</summary>
    public int w1Tree18Level;
    /// <summary>Level of tree 19; 0 means not planted yet.</summary>
    public int w1Tree19Level;
    /// <summary>Level of tree 20; 0 means not planted yet.</summary>
    public int w1Tree20Level;
    /// <summary>Reserved: kept in the save so old saves keep their layout; nothing reads it.</summary>
    public int w1Clicker;
    /// <summary>Taps on the money button, all time.</summary>
    public long totalCashClicks;
    /// <summary>Taps on the oxygen button, all time.</summary>
    public long totalO2Clicks;
    /// <summary>Balloons caught, all time.</summary>
    public long totalBalloonsCollected;
    /// <summary>Money earned, all time.</summary>
    public long totalCashCollected;
    /// <summary>Oxygen grown, all time.</summary>
    public long totalO2Collected;
    /// <summary>Birds sent flying, all time.</summary>
    public long totalVogelStarted;
    /// <summary>Bird bonuses collected, all time.</summary>
    public long totalVogelBonusCollected;
    /// <summary>Day number on which the daily bonus was last handed out.</summary>
    public int lastDayOfDailyBonus;
    /// <summary>Which daily bonus of the streak was handed out last.</summary>
    public int lastNrDailyBonus;
    /// <summary>Day number on which today's three tasks were drawn.</summary>
    public int lastDayOfTask;
    /// <summary>Which task sits in task slot 1.</summary>
    public int aufgabe1ID;
    /// <summary>Progress made so far on the task in slot 1.</summary>
    public long aufgabe1IstWert;
    /// <summary>Which task sits in task slot 2.</summary>
    public int aufgabe2ID;
    /// <summary>Progress made so far on the task in slot 2.</summary>
    public long aufgabe2IstWert;
    /// <summary>Which task sits in task slot 3.</summary>
    public int aufgabe3ID;
    /// <summary>Progress made so far on the task in slot 3.</summary>
    public long aufgabe3IstWert;
    /// <summary>Taps on the money button counted towards the next tap bonus.</summary>
    public long klickBonusCoinClicks;
    /// <summary>Taps on the oxygen button counted towards the next tap bonus.</summary>
    public long klickBonusTreeClicks;
    /// <summary>When the game was last closed; offline earnings are counted from here.</summary>
    public DateTime lastExitDateTime;
    /// <summary>Whether the five-minute tap bonus is running.</summary>
    public bool bon4TapBonus5Min;
    /// <summary>Seconds left on the running bonus.</summary>
    public float bonRestzeit;

    private static readonly Dictionary<string, FieldAccessor<int>> levelFields = SavingFields.LevelFields();
    private static readonly FieldAccessor<int>[] cashItemLevels =
        Enumerable.Range(0, 21).Select(item => levelFields[$"w1Cash{item}Level"]).ToArray();

    /// <summary>The highest money item from 20 down to 1 the player has bought, or 0 when none.</summary>
    public int HighestCashItem()
    {
        for (var item = cashItemLevels.Length - 1; item >= 1; item--)
        {
            if (cashItemLevels[item](this) > 0) return item;
        }
        return 0;
    }

    /// <summary>The level field called <paramref name="fieldName"/>, e.g. "w1Cash7Level", to read or set.</summary>
    /// <exception cref="ArgumentException">No level field has that name.</exception>
    public ref int LevelField(string fieldName)
    {
        if (!levelFields.TryGetValue(fieldName, out var field))
            throw new ArgumentException($"Saving has no level field called '{fieldName}'.", nameof(fieldName));
        return ref field(this);
    }
}
