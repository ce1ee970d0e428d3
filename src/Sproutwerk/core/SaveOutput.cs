using System.Buffers.Binary;

namespace Sproutwerk;

/// <summary>Writes little-endian values one after another into a buffer that is already big enough.</summary>
internal ref struct SaveOutput(Span<byte> buffer)
{
    private readonly Span<byte> buffer = buffer;
    private int position;

    public readonly int Written => position;

    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(buffer[position..]);
        position += bytes.Length;
    }

    public void WriteByte(byte value) => buffer[position++] = value;

    public void WriteBoolean(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public void WriteInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer[position..], value);
        position += sizeof(int);
    }

    public void WriteInt64(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(buffer[position..], value);
        position += sizeof(long);
    }

    public void WriteSingle(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(buffer[position..], value);
        position += sizeof(float);
    }

    /// <summary>Ticks in the low 62 bits, the kind (unspecified, UTC, local) in the top two.</summary>
    public void WriteDateTime(DateTime value) =>
        WriteInt64((long)((ulong)value.Ticks | ((ulong)value.Kind << SaveDateTime.KindShift)));
}
