/*
 * Supplies the save tests with sample records, their bytes and a field-by-field comparison.
 * StoredFields is written out by hand as the fixed format, while Fields comes from Saving by
 * reflection; SavingTests holds the two against each other, so a changed field in Saving shows up
 * as a difference. The other helpers walk Fields, which lets them cover a new field of a known
 * type without being changed.
 */
using System.Reflection;

namespace Sproutwerk.Tests.Save;

/// <summary>Records and bytes to test the save with, and the stored field list that existing saves depend on.</summary>
internal static class SavingSamples
{
    /// <summary>Names and types of the stored fields, in stored order. Changing this breaks every save out there.</summary>
    public static readonly (string Name, Type Type)[] StoredFields =
    [
        ("startAccept", typeof(int)), ("startTutorial", typeof(int)),
        ("dias", typeof(long)), ("w1Cash", typeof(long)), ("w1O2", typeof(long)),
        ("w1CashOffLevel", typeof(int)), .. Levels("w1Cash"),
        ("w1TreeOffLevel", typeof(int)), .. Levels("w1Tree"),
        ("w1Clicker", typeof(int)),
        ("totalCashClicks", typeof(long)), ("totalO2Clicks", typeof(long)), ("totalBalloonsCollected", typeof(long)),
        ("totalCashCollected", typeof(long)), ("totalO2Collected", typeof(long)), ("totalVogelStarted", typeof(long)),
        ("totalVogelBonusCollected", typeof(long)),
        ("lastDayOfDailyBonus", typeof(int)), ("lastNrDailyBonus", typeof(int)), ("lastDayOfTask", typeof(int)),
        ("aufgabe1ID", typeof(int)), ("aufgabe1IstWert", typeof(long)),
        ("aufgabe2ID", typeof(int)), ("aufgabe2IstWert", typeof(long)),
        ("aufgabe3ID", typeof(int)), ("aufgabe3IstWert", typeof(long)),
        ("klickBonusCoinClicks", typeof(long)), ("klickBonusTreeClicks", typeof(long)),
        ("lastExitDateTime", typeof(DateTime)), ("bon4TapBonus5Min", typeof(bool)), ("bonRestzeit", typeof(float)),
    ];

    /// <summary>
    /// Gives 44 names: 21 numbered ones and one "Off" level for each of w1Cash and w1Tree.
    /// </summary>
    public static IEnumerable<string> LevelFieldNames =>
        StoredFields.Select(stored => stored.Name).Where(name => name.EndsWith("Level", StringComparison.Ordinal));

    /// <summary>Saving's public fields in declaration order.</summary>
    public static FieldInfo[] Fields { get; } =
        typeof(Saving).GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken).ToArray();

    /// <summary>
    /// Covers the three kinds of date-time, Utc, Local and Unspecified (the default), and the first
    /// also has ticks below a millisecond that rounding would lose.
    /// </summary>
    public static TheoryData<DateTime> ExitTimes => new()
    {
        new DateTime(2024, 3, 5, 6, 7, 8, 9, DateTimeKind.Utc).AddTicks(1234),
        new DateTime(2023, 12, 31, 23, 59, 59, DateTimeKind.Local),
        default,
    };

    /// <summary>A record whose every field holds a value of its own, none of them the default.</summary>
    public static Saving WithDistinctValues(DateTime lastExit)
    {
        var record = new Saving();
        for (var index = 0; index < Fields.Length; index++)
        {
            var field = Fields[index];
            // Adding the index tells fields of one type apart, so two swapped fields are noticed:
            // startAccept at 0 gets 1000, dias at 2 gets 10000000002. The long values exceed 32
            // bits, so cutting them to an int shows as well.
            object value = field.FieldType switch
            {
                var type when type == typeof(int) => 1_000 + index,
                var type when type == typeof(long) => 10_000_000_000L + index,
                var type when type == typeof(bool) => true,
                var type when type == typeof(float) => -12.375f,
                var type when type == typeof(DateTime) => lastExit,
                var type => throw new InvalidOperationException($"No sample value for {type}"),
            };
            field.SetValue(record, value);
        }
        return record;
    }

    public static byte[] Bytes(Saving record)
    {
        using var stream = new MemoryStream();
        SaveRecordWriter.Write(record, stream);
        return stream.ToArray();
    }

    public static void AssertSameFields(Saving expected, Saving actual)
    {
        foreach (var field in Fields)
        {
            var want = field.GetValue(expected);
            var got = field.GetValue(actual);
            Assert.True(Equals(want, got), $"{field.Name}: expected {want}, got {got}");
            // Equals on two DateTime values ignores the kind, so it is compared separately.
            if (want is DateTime wantTime) Assert.Equal(wantTime.Kind, ((DateTime)got!).Kind);
        }
    }

    /// <summary>
    /// Counts from 0 to 20, so "w1Cash" gives w1Cash0Level to w1Cash20Level.
    /// </summary>
    private static IEnumerable<(string, Type)> Levels(string prefix) =>
        Enumerable.Range(0, 21).Select(item => ($"{prefix}{item}Level", typeof(int)));
}
