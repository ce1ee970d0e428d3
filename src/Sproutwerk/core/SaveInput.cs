using System.Buffers.Binary;
using System.Text;

namespace Sproutwerk;

/// <summary>
/// Reads little-endian values one after another from save bytes that may be anything: every read is checked against
/// what is left, and anything out of place is a <see cref="MalformedSaveException"/>.
/// </summary>
internal ref struct SaveInput(ReadOnlySpan<byte> data)
{
    private const int MaxLengthPrefixBytes = 5;
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ReadOnlySpan<byte> data = data;
    private int position;

    public readonly int Remaining => data.Length - position;

    public byte ReadByte() => Take(1)[0];

    public bool ReadBoolean()
    {
        var value = ReadByte();
        return value switch
        {
            0 => false,
            1 => true,
            _ => throw Malformed($"a yes/no value is {value}, not 0 or 1"),
        };
    }

    public int ReadInt32() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public long ReadInt64() => BinaryPrimitives.ReadInt64LittleEndian(Take(sizeof(long)));

    public float ReadSingle() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public DateTime ReadDateTime()
    {
        var packed = (ulong)ReadInt64();
        var kind = (DateTimeKind)(packed >> SaveDateTime.KindShift);
        var ticks = (long)(packed & SaveDateTime.TicksMask);
        if (kind is not (DateTimeKind.Unspecified or DateTimeKind.Utc or DateTimeKind.Local))
            throw Malformed($"a date-time has kind {(int)kind}");
        if (ticks > DateTime.MaxValue.Ticks)
            throw Malformed($"a date-time has {ticks} ticks, past the last possible date");
        return new DateTime(ticks, kind);
    }

    /// <summary>A string stored as its UTF-8 byte count (7 bits a byte, at most five bytes) and then the bytes.</summary>
    public string ReadString()
    {
        var bytes = Take(ReadLengthPrefix());
        try
        {
            return strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw Malformed("a name is not valid UTF-8");
        }
    }

    public void ExpectByte(byte expected, string what)
    {
        var actual = ReadByte();
        if (actual != expected) throw Malformed($"{what} is {actual}, expected {expected}");
    }

    public void ExpectInt32(int expected, string what)
    {
        var actual = ReadInt32();
        if (actual != expected) throw Malformed($"{what} is {actual}, expected {expected}");
    }

    public void ExpectString(string expected, string what)
    {
        var actual = ReadString();
        if (actual != expected) throw Malformed($"{what} is '{actual}', expected '{expected}'");
    }

    private int ReadLengthPrefix()
    {
        ulong length = 0;
        for (var index = 0; index < MaxLengthPrefixBytes; index++)
        {
            var part = ReadByte();
            length |= (ulong)(part & 0x7F) << (7 * index);
            if ((part & 0x80) == 0)
            {
                if (length > (ulong)Remaining) throw Malformed($"a string of {length} bytes is longer than the rest of the save");
                return (int)length;
            }
        }
        throw Malformed($"a string length takes more than {MaxLengthPrefixBytes} bytes");
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Remaining) throw Malformed("the save ends in the middle of a value");
        var taken = data.Slice(position, count);
        position += count;
        return taken;
    }

    private readonly MalformedSaveException Malformed(string problem) =>
        new($"Not a readable save (read up to byte {position}): {problem}.");
}
