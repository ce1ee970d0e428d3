/*
 * Writes records through SavingSamples.Bytes and reads them back in two ways, with
 * SaveRecordReader and with .NET's own NrbfDecoder. The second way matters because a mistake made
 * alike in the game's writer and reader would cancel out in a round trip, but not in a decoder
 * that shares no code with them.
 */
using System.Formats.Nrbf;

namespace Sproutwerk.Tests.Save;

public class SaveRecordRoundTripTests
{
    [Theory]
    [MemberData(nameof(SavingSamples.ExitTimes), MemberType = typeof(SavingSamples))]
    public void Every_field_reads_back_as_written(DateTime lastExit)
    {
        var written = SavingSamples.WithDistinctValues(lastExit);

        var read = SaveRecordReader.Read(SavingSamples.Bytes(written));

        SavingSamples.AssertSameFields(written, read);
    }

    [Fact]
    public void Fresh_record_reads_back_fresh()
    {
        var read = SaveRecordReader.Read(SavingSamples.Bytes(new Saving()));

        SavingSamples.AssertSameFields(new Saving(), read);
    }

    [Theory]
    [MemberData(nameof(SavingSamples.ExitTimes), MemberType = typeof(SavingSamples))]
    public void Microsofts_decoder_reads_the_same_record(DateTime lastExit)
    {
        var written = SavingSamples.WithDistinctValues(lastExit);

        var decoded = NrbfDecoder.Decode(new MemoryStream(SavingSamples.Bytes(written)));

        var record = Assert.IsAssignableFrom<ClassRecord>(decoded);
        Assert.Equal("Saving", record.TypeName.FullName);
        Assert.Equal("Sproutwerk, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null", record.TypeName.AssemblyName?.FullName);
        // Compares the order of the names as well as the names themselves.
        Assert.Equal(SavingSamples.StoredFields.Select(stored => stored.Name), record.MemberNames);
        foreach (var field in SavingSamples.Fields)
        {
            var expected = field.GetValue(written);
            var decodedValue = Value(record, field.Name, field.FieldType);
            Assert.True(Equals(expected, decodedValue), $"{field.Name}: wrote {expected}, decoded {decodedValue}");
        }
        // DateTime equality looks at the ticks alone, so the loop above would miss a wrong kind.
        Assert.Equal(lastExit.Kind, record.GetDateTime(nameof(Saving.lastExitDateTime)).Kind);
    }

    /// <summary>
    /// The decoder has a separate call for each type, so a field of a new type in Saving throws
    /// here until it gets an arm.
    /// </summary>
    private static object Value(ClassRecord record, string name, Type type) => type switch
    {
        _ when type == typeof(int) => record.GetInt32(name),
        _ when type == typeof(long) => record.GetInt64(name),
        _ when type == typeof(float) => record.GetSingle(name),
        _ when type == typeof(bool) => record.GetBoolean(name),
        _ when type == typeof(DateTime) => record.GetDateTime(name),
        _ => throw new InvalidOperationException($"No decoder call for {type}"),
    };
}
