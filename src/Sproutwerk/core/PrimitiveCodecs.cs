/*
 * Ties each value type a save field can have to its type number, its size in bytes and the
 * matching SaveOutput and SaveInput calls. Size, write and read of an entry must change together,
 * or fields already saved no longer read back.
 */
namespace Sproutwerk;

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
    /// <summary>
    /// Sized as a long, 8 bytes, because safe code cannot take sizeof(DateTime).
    /// </summary>
    public static readonly PrimitiveCodec<DateTime> DateTime =
        new(PrimitiveType.DateTime, sizeof(long), (ref SaveOutput o, DateTime v) => o.WriteDateTime(v), (ref SaveInput i) => i.ReadDateTime());
}
