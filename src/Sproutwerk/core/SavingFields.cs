/*
 * Pairs each stored field of Saving with its name, a codec for its type and an accessor that
 * returns a reference to that field in a given record. The private helpers build the entries, the
 * codec following from the field's type, and the static initializer joins them into one immutable
 * array. LevelFields filters that array into a lookup from name to accessor, which Saving keeps
 * for its by-name access and SaveSummary uses to add up the levels. Because an accessor returns a
 * reference, one entry serves both reading and writing, and the table itself holds no player data.
 */
using System.Collections.Immutable;

namespace Sproutwerk;

/// <summary>
/// The one table of <see cref="Saving"/>'s fields in the order the save file stores them, each with how its value
/// is written. The save writer, the save reader and the by-name level lookup are all built from it.
/// </summary>
internal static class SavingFields
{
    /// <summary>
    /// Name and accessor of an entry must point at the same field: the compiler checks only the
    /// type, so a mismatched pair would compile and tie one field's value to another's name. The
    /// names come from nameof, so renaming a field in Saving changes its name here too. An int
    /// entry ending in "Level" also enters LevelFields and so the sum in SaveSummary: 44 entries,
    /// 22 for Cash and 22 for Tree, each including its Off item. Saving's static fields are built
    /// from this table, so the initializer must not depend on them.
    /// </summary>
    public static readonly ImmutableArray<SaveMember> All =
    [
        Int(nameof(Saving.startAccept), s => ref s.startAccept),
        Int(nameof(Saving.startTutorial), s => ref s.startTutorial),
        Long(nameof(Saving.dias), s => ref s.dias),
        Long(nameof(Saving.w1Cash), s => ref s.w1Cash),
        Long(nameof(Saving.w1O2), s => ref s.w1O2),
        Int(nameof(Saving.w1CashOffLevel), s => ref s.w1CashOffLevel),
        Int(nameof(Saving.w1Cash0Level), s => ref s.w1Cash0Level),
        Int(nameof(Saving.w1Cash1Level), s => ref s.w1Cash1Level),
        Int(nameof(Saving.w1Cash2Level), s => ref s.w1Cash2Level),
        Int(nameof(Saving.w1Cash3Level), s => ref s.w1Cash3Level),
        Int(nameof(Saving.w1Cash4Level), s => ref s.w1Cash4Level),
        Int(nameof(Saving.w1Cash5Level), s => ref s.w1Cash5Level),
        Int(nameof(Saving.w1Cash6Level), s => ref s.w1Cash6Level),
        Int(nameof(Saving.w1Cash7Level), s => ref s.w1Cash7Level),
        Int(nameof(Saving.w1Cash8Level), s => ref s.w1Cash8Level),
        Int(nameof(Saving.w1Cash9Level), s => ref s.w1Cash9Level),
        Int(nameof(Saving.w1Cash10Level), s => ref s.w1Cash10Level),
        Int(nameof(Saving.w1Cash11Level), s => ref s.w1Cash11Level),
        Int(nameof(Saving.w1Cash12Level), s => ref s.w1Cash12Level),
        Int(nameof(Saving.w1Cash13Level), s => ref s.w1Cash13Level),
        Int(nameof(Saving.w1Cash14Level), s => ref s.w1Cash14Level),
        Int(nameof(Saving.w1Cash15Level), s => ref s.w1Cash15Level),
        Int(nameof(Saving.w1Cash16Level), s => ref s.w1Cash16Level),
        Int(nameof(Saving.w1Cash17Level), s => ref s.w1Cash17Level),
        Int(nameof(Saving.w1Cash18Level), s => ref s.w1Cash18Level),
        Int(nameof(Saving.w1Cash19Level), s => ref s.w1Cash19Level),
        Int(nameof(Saving.w1Cash20Level), s => ref s.w1Cash20Level),
        Int(nameof(Saving.w1TreeOffLevel), s => ref s.w1TreeOffLevel),
        Int(nameof(Saving.w1Tree0Level), s => ref s.w1Tree0Level),
        Int(nameof(Saving.w1Tree1Level), s => ref s.w1Tree1Level),
        Int(nameof(Saving.w1Tree2Level), s => ref s.w1Tree2Level),
        Int(nameof(Saving.w1Tree3Level), s => ref s.w1Tree3Level),
        Int(nameof(Saving.w1Tree4Level), s => ref s.w1Tree4Level),
        Int(nameof(Saving.w1Tree5Level), s => ref s.w1Tree5Level),
        Int(nameof(Saving.w1Tree6Level), s => ref s.w1Tree6Level),
        Int(nameof(Saving.w1Tree7Level), s => ref s.w1Tree7Level),
        Int(nameof(Saving.w1Tree8Level), s => ref s.w1Tree8Level),
        Int(nameof(Saving.w1Tree9Level), s => ref s.w1Tree9Level),
        Int(nameof(Saving.w1Tree10Level), s => ref s.w1Tree10Level),
        Int(nameof(Saving.w1Tree11Level), s => ref s.w1Tree11Level),
        Int(nameof(Saving.w1Tree12Level), s => ref s.w1Tree12Level),
        Int(nameof(Saving.w1Tree13Level), s => ref s.w1Tree13Level),
        Int(nameof(Saving.w1Tree14Level), s => ref s.w1Tree14Level),
        Int(nameof(Saving.w1Tree15Level), s => ref s.w1Tree15Level),
        Int(nameof(Saving.w1Tree16Level), s => ref s.w1Tree16Level),
        Int(nameof(Saving.w1Tree17Level), s => ref s.w1Tree17Level),
        Int(nameof(Saving.w1Tree18Level), s => ref s.w1Tree18Level),
        Int(nameof(Saving.w1Tree19Level), s => ref s.w1Tree19Level),
        Int(nameof(Saving.w1Tree20Level), s => ref s.w1Tree20Level),
        Int(nameof(Saving.w1Clicker), s => ref s.w1Clicker),
        Long(nameof(Saving.totalCashClicks), s => ref s.totalCashClicks),
        Long(nameof(Saving.totalO2Clicks), s => ref s.totalO2Clicks),
        Long(nameof(Saving.totalBalloonsCollected), s => ref s.totalBalloonsCollected),
        Long(nameof(Saving.totalCashCollected), s => ref s.totalCashCollected),
        Long(nameof(Saving.totalO2Collected), s => ref s.totalO2Collected),
        Long(nameof(Saving.totalVogelStarted), s => ref s.totalVogelStarted),
        Long(nameof(Saving.totalVogelBonusCollected), s => ref s.totalVogelBonusCollected),
        Int(nameof(Saving.lastDayOfDailyBonus), s => ref s.lastDayOfDailyBonus),
        Int(nameof(Saving.lastNrDailyBonus), s => ref s.lastNrDailyBonus),
        Int(nameof(Saving.lastDayOfTask), s => ref s.lastDayOfTask),
        Int(nameof(Saving.aufgabe1ID), s => ref s.aufgabe1ID),
        Long(nameof(Saving.aufgabe1IstWert), s => ref s.aufgabe1IstWert),
        Int(nameof(Saving.aufgabe2ID), s => ref s.aufgabe2ID),
        Long(nameof(Saving.aufgabe2IstWert), s => ref s.aufgabe2IstWert),
        Int(nameof(Saving.aufgabe3ID), s => ref s.aufgabe3ID),
        Long(nameof(Saving.aufgabe3IstWert), s => ref s.aufgabe3IstWert),
        Long(nameof(Saving.klickBonusCoinClicks), s => ref s.klickBonusCoinClicks),
        Long(nameof(Saving.klickBonusTreeClicks), s => ref s.klickBonusTreeClicks),
        Date(nameof(Saving.lastExitDateTime), s => ref s.lastExitDateTime),
        Bool(nameof(Saving.bon4TapBonus5Min), s => ref s.bon4TapBonus5Min),
        Float(nameof(Saving.bonRestzeit), s => ref s.bonRestzeit),
    ];

    /// <summary>The int fields whose names end in "Level": one per upgrade, tree and offline bonus.</summary>
    public static Dictionary<string, FieldAccessor<int>> LevelFields() =>
        All.OfType<SaveMember<int>>()
            .Where(member => member.Name.EndsWith("Level", StringComparison.Ordinal))
            .ToDictionary(member => member.Name, member => member.Field, StringComparer.Ordinal);

    /// <summary>
    /// The entries made here are the SaveMember&lt;int&gt; ones that LevelFields looks through. The
    /// accessor has to return a ref int, so a long field does not compile here. With w1Cash7Level
    /// at 3, calling its accessor on the record gives 3, and assigning through the returned
    /// reference changes the record itself.
    /// </summary>
    private static SaveMember<int> Int(string name, FieldAccessor<int> field) => new(name, PrimitiveCodecs.Int32, field);
    /// <summary>
    /// For values kept as long, such as balances, running totals and task progress. LevelFields
    /// passes over these entries whatever their names end in, so a level field changed to long
    /// would drop out of the by-name lookup.
    /// </summary>
    private static SaveMember<long> Long(string name, FieldAccessor<long> field) => new(name, PrimitiveCodecs.Int64, field);
    /// <summary>
    /// Keeps the fractions of a second in bonRestzeit, which an integer entry would lose.
    /// </summary>
    private static SaveMember<float> Float(string name, FieldAccessor<float> field) => new(name, PrimitiveCodecs.Single, field);
    private static SaveMember<bool> Bool(string name, FieldAccessor<bool> field) => new(name, PrimitiveCodecs.Boolean, field);
    private static SaveMember<DateTime> Date(string name, FieldAccessor<DateTime> field) => new(name, PrimitiveCodecs.DateTime, field);
}
