/*
 * Pins down the Saving class itself: its field order and types, its starting values, and its two
 * lookups, HighestCashItem and LevelField. Fields are set by name through the reflected list in
 * SavingSamples, so the lookups are checked against the real fields.
 */
namespace Sproutwerk.Tests.Save;

public class SavingTests
{
    [Fact]
    public void Fields_are_declared_in_the_stored_order_with_the_stored_types()
    {
        Assert.Equal(
            SavingSamples.StoredFields,
            SavingSamples.Fields.Select(field => (field.Name, field.FieldType)));
    }

    [Fact]
    public void Fresh_record_starts_with_50_money_and_50_oxygen_and_nothing_else()
    {
        var record = new Saving();

        foreach (var field in SavingSamples.Fields)
        {
            // CreateInstance gives the zero value of the field's type. The 50 has to be a long,
            // since Equals on a boxed int and a boxed long is false even for the same number.
            object? expected = field.Name is "w1Cash" or "w1O2" ? 50L : Activator.CreateInstance(field.FieldType);
            Assert.True(Equals(expected, field.GetValue(record)), $"{field.Name} starts at {field.GetValue(record)}");
        }
        Assert.Equal(DateTimeKind.Unspecified, record.lastExitDateTime.Kind);
    }

    /// <summary>
    /// Item 0 and the "Off" level do not count, so levels in them alone give 0. A level of -1 is
    /// not above zero either: with item 5 at -1 and item 2 at 1 the answer is 2.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("w1Cash0Level=3 w1CashOffLevel=4", 0)]
    [InlineData("w1Cash1Level=1", 1)]
    [InlineData("w1Cash0Level=9 w1Cash1Level=2 w1Cash7Level=1", 7)]
    [InlineData("w1Cash2Level=1 w1Cash5Level=-1", 2)]
    [InlineData("w1Cash20Level=1", 20)]
    [InlineData("w1Cash20Level=1 w1Cash19Level=5 w1Cash1Level=5 w1Cash0Level=5", 20)]
    public void HighestCashItem_is_the_highest_bought_money_item_above_zero(string levels, int expected)
    {
        var record = new Saving();
        foreach (var setting in levels.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = (setting.Split('=')[0], int.Parse(setting.Split('=')[1]));
            SavingSamples.Fields.Single(field => field.Name == name).SetValue(record, value);
        }

        Assert.Equal(expected, record.HighestCashItem());
    }

    public static TheoryData<string> LevelFieldNames => new(SavingSamples.LevelFieldNames);

    [Theory]
    [MemberData(nameof(LevelFieldNames))]
    public void LevelField_reads_and_sets_exactly_the_named_field(string name)
    {
        var field = SavingSamples.Fields.Single(field => field.Name == name);
        var record = new Saving();
        field.SetValue(record, 11);

        Assert.Equal(11, record.LevelField(name));

        // LevelField returns a reference, so assigning to the call changes the record's own field;
        // comparing all fields then shows that no other one changed.
        record.LevelField(name) = 23;
        var expected = new Saving();
        field.SetValue(expected, 23);
        SavingSamples.AssertSameFields(expected, record);
    }

    /// <summary>
    /// Tries a number past the last item, 20, a name in the wrong case, two int fields that hold no
    /// level, and an empty name.
    /// </summary>
    [Theory]
    [InlineData("w1Cash21Level")]
    [InlineData("W1Cash1Level")]
    [InlineData("startAccept")]
    [InlineData("w1Clicker")]
    [InlineData("")]
    public void LevelField_rejects_names_that_are_no_level_field(string name)
    {
        Assert.Throws<ArgumentException>(() => new Saving().LevelField(name));
    }
}
