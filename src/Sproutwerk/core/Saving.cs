using Sproutwerk;

/// <summary>
/// Everything the player has, as it goes into the save file. The file stores the fields under these names in the
/// order of the table in <see cref="SavingFields"/>, which follows the order they are declared here; old saves depend
/// on that order and on the names, so neither may change.
/// </summary>
public class Saving
{
    /// <summary>1 once the player accepted the terms of the start screen; any other value means not yet.</summary>
    public int startAccept;
    /// <summary>1 once the tutorial was finished; the offline earnings are offered only then.</summary>
    public int startTutorial;
    /// <summary>Diamonds: the balance of the Dia counter.</summary>
    public long dias;
    /// <summary>Money: the balance of the Cash counter.</summary>
    public long w1Cash = 50;
    /// <summary>Oxygen: the balance of the O2 counter.</summary>
    public long w1O2 = 50;
    /// <summary>Level of the money offline item CashOff: hours of money paid for time away.</summary>
    public int w1CashOffLevel;
    /// <summary>Level of Cash00, the tap item: a coin tap pays 2 to the power of it, fourfold in the tap bonus.</summary>
    public int w1Cash0Level;
    /// <summary>Level of the Cash line item Cash01.</summary>
    public int w1Cash1Level;
    /// <summary>Level of the Cash line item Cash02.</summary>
    public int w1Cash2Level;
    /// <summary>Level of the Cash line item Cash03.</summary>
    public int w1Cash3Level;
    /// <summary>Level of the Cash line item Cash04.</summary>
    public int w1Cash4Level;
    /// <summary>Level of the Cash line item Cash05.</summary>
    public int w1Cash5Level;
    /// <summary>Level of the Cash line item Cash06.</summary>
    public int w1Cash6Level;
    /// <summary>Level of the Cash line item Cash07.</summary>
    public int w1Cash7Level;
    /// <summary>Level of the Cash line item Cash08.</summary>
    public int w1Cash8Level;
    /// <summary>Level of the Cash line item Cash09.</summary>
    public int w1Cash9Level;
    /// <summary>Level of the Cash line item Cash10.</summary>
    public int w1Cash10Level;
    /// <summary>Level of the Cash line item Cash11.</summary>
    public int w1Cash11Level;
    /// <summary>Level of the Cash line item Cash12.</summary>
    public int w1Cash12Level;
    /// <summary>Level of the Cash line item Cash13.</summary>
    public int w1Cash13Level;
    /// <summary>Level of the Cash line item Cash14.</summary>
    public int w1Cash14Level;
    /// <summary>Level of the Cash line item Cash15.</summary>
    public int w1Cash15Level;
    /// <summary>Level of the Cash line item Cash16.</summary>
    public int w1Cash16Level;
    /// <summary>Level of the Cash line item Cash17.</summary>
    public int w1Cash17Level;
    /// <summary>Level of the Cash line item Cash18.</summary>
    public int w1Cash18Level;
    /// <summary>Level of the Cash line item Cash19.</summary>
    public int w1Cash19Level;
    /// <summary>Level of the Cash line item Cash20.</summary>
    public int w1Cash20Level;
    /// <summary>Level of the oxygen offline item O2_Off: hours of oxygen paid for time away.</summary>
    public int w1TreeOffLevel;
    /// <summary>Level of O2_00, the tap item: a tree tap pays 2 to the power of it, fourfold in the tap bonus.</summary>
    public int w1Tree0Level;
    /// <summary>Level of the O2 line item O2_01.</summary>
    public int w1Tree1Level;
    /// <summary>Level of the O2 line item O2_02.</summary>
    public int w1Tree2Level;
    /// <summary>Level of the O2 line item O2_03.</summary>
    public int w1Tree3Level;
    /// <summary>Level of the O2 line item O2_04.</summary>
    public int w1Tree4Level;
    /// <summary>Level of the O2 line item O2_05.</summary>
    public int w1Tree5Level;
    /// <summary>Level of the O2 line item O2_06.</summary>
    public int w1Tree6Level;
    /// <summary>Level of the O2 line item O2_07.</summary>
    public int w1Tree7Level;
    /// <summary>Level of the O2 line item O2_08.</summary>
    public int w1Tree8Level;
    /// <summary>Level of the O2 line item O2_09.</summary>
    public int w1Tree9Level;
    /// <summary>Level of the O2 line item O2_10.</summary>
    public int w1Tree10Level;
    /// <summary>Level of the O2 line item O2_11.</summary>
    public int w1Tree11Level;
    /// <summary>Level of the O2 line item O2_12.</summary>
    public int w1Tree12Level;
    /// <summary>Level of the O2 line item O2_13.</summary>
    public int w1Tree13Level;
    /// <summary>Level of the O2 line item O2_14.</summary>
    public int w1Tree14Level;
    /// <summary>Level of the O2 line item O2_15.</summary>
    public int w1Tree15Level;
    /// <summary>Level of the O2 line item O2_16.</summary>
    public int w1Tree16Level;
    /// <summary>Level of the O2 line item O2_17.</summary>
    public int w1Tree17Level;
    /// <summary>Level of the O2 line item O2_18.</summary>
    public int w1Tree18Level;
    /// <summary>Level of the O2 line item O2_19.</summary>
    public int w1Tree19Level;
    /// <summary>Level of the O2 line item O2_20.</summary>
    public int w1Tree20Level;
    /// <summary>Reserved: the game never uses it, but it is saved and read back like every other field.</summary>
    public int w1Clicker;
    /// <summary>Taps on the coin, ever.</summary>
    public long totalCashClicks;
    /// <summary>Taps on the tree, ever.</summary>
    public long totalO2Clicks;
    /// <summary>Balloons caught, ever.</summary>
    public long totalBalloonsCollected;
    /// <summary>All money earned: the sum of every counted addition to Cash.</summary>
    public long totalCashCollected;
    /// <summary>All oxygen earned: the sum of every counted addition to O2.</summary>
    public long totalO2Collected;
    /// <summary>Bird flights started, ever.</summary>
    public long totalVogelStarted;
    /// <summary>Bird tokens collected, ever.</summary>
    public long totalVogelBonusCollected;
    /// <summary>Date number of the day of the last daily-bonus claim.</summary>
    public int lastDayOfDailyBonus;
    /// <summary>How many days of the five-day daily-bonus ladder are claimed.</summary>
    public int lastNrDailyBonus;
    /// <summary>Date number of the day the tasks were last drawn.</summary>
    public int lastDayOfTask;
    /// <summary>Task in slot 1; 0 when the slot is free.</summary>
    public int aufgabe1ID;
    /// <summary>Progress counted so far for the task in slot 1.</summary>
    public long aufgabe1IstWert;
    /// <summary>Task in slot 2; 0 when the slot is free.</summary>
    public int aufgabe2ID;
    /// <summary>Progress counted so far for the task in slot 2.</summary>
    public long aufgabe2IstWert;
    /// <summary>Task in slot 3; 0 when the slot is free.</summary>
    public int aufgabe3ID;
    /// <summary>Progress counted so far for the task in slot 3.</summary>
    public long aufgabe3IstWert;
    /// <summary>Taps on the coin since the last bird start (0 to 1000).</summary>
    public long klickBonusCoinClicks;
    /// <summary>Taps on the tree since the last bird start (0 to 1000).</summary>
    public long klickBonusTreeClicks;
    /// <summary>
    /// UTC time of the last minute tick, stored once a minute while playing; going to the background or quitting
    /// before the first tick of a run stores the time of that moment instead. Time away is counted from here.
    /// </summary>
    public DateTime lastExitDateTime;
    /// <summary>The fourfold tap bonus was granted; it pays while this is set and <see cref="bonRestzeit"/> is above 0.</summary>
    public bool bon4TapBonus5Min;
    /// <summary>Seconds left of the tap bonus; the bonus pays only while they are above 0.</summary>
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

    /// <summary>Whether the record has a level field of this name.</summary>
    public static bool HasLevelField(string fieldName) => levelFields.ContainsKey(fieldName);

    /// <summary>The level field called <paramref name="fieldName"/>, e.g. "w1Cash7Level", to read or set.</summary>
    /// <exception cref="ArgumentException">No level field has that name.</exception>
    public ref int LevelField(string fieldName)
    {
        if (!levelFields.TryGetValue(fieldName, out var field))
            throw new ArgumentException($"Saving has no level field called '{fieldName}'.", nameof(fieldName));
        return ref field(this);
    }
}
