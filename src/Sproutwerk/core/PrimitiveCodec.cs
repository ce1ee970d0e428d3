namespace Sproutwerk;

/// <summary>The value types a save field can have, numbered as the save file numbers them.</summary>
internal enum PrimitiveType : byte
{
    Boolean = 1,
    Int32 = 8,
    Int64 = 9,
    Single = 11,
    DateTime = 13,
}

internal delegate void ValueWriter<T>(ref SaveOutput output, T value);
internal delegate T ValueReader<T>(ref SaveInput input);

/// <summary>How one value type is written to and read from the save file.</summary>
internal sealed class PrimitiveCodec<T>(PrimitiveType type, int size, ValueWriter<T> write, ValueReader<T> read)
{
    public PrimitiveType Type { get; } = type;
    public int Size { get; } = size;
    public void Write(ref SaveOutput output, T value) => write(ref output, value);
    public T Read(ref SaveInput input) => read(ref input);
}

internal static class PrimitiveCodecs
{
    public static readonly PrimitiveCodec<int> Int32 =
        new(PrimitiveType.Int32, sizeof(int), (ref SaveOutput o, int v) => o.WriteInt32(v), (ref SaveInput i) => i.ReadInt32());
    public static readonly PrimitiveCodec<long> Int64 =
        new(PrimitiveType.Int64, sizeof(long), (ref SaveOutput o, long v) => o.WriteInt64(v), (ref SaveInput i) => i.ReadInt64());
    public static readonly PrimitiveCodec<float> Single =
        new(PrimitiveType.Single, sizeof(float), (ref SaveOutput o, float v) => o.WriteSingle(v), (ref SaveInput i) => i.ReadSingle());
    public static readonly PrimitiveCodec<bool> Boolean =
        new(PrimitiveType.Boolean, sizeof(bool), (ref SaveOutput o, bool v) => o.WriteBoolean(v), (ref SaveInput i) => i.ReadBoolean());
    public static readonly PrimitiveCodec<DateTime> DateTime =
        new(PrimitiveType.DateTime, sizeof(long), (ref SaveOutput o, DateTime v) => o.WriteDateTime(v), (ref SaveInput i) => i.ReadDateTime());
}
