namespace Sproutwerk;

/// <summary>How one value type is written to and read from the save file.</summary>
internal sealed class PrimitiveCodec<T>(PrimitiveType type, int size, ValueWriter<T> write, ValueReader<T> read)
{
    public PrimitiveType Type { get; } = type;
    public int Size { get; } = size;
    public void Write(ref SaveOutput output, T value) => write(ref output, value);
    public T Read(ref SaveInput input) => read(ref input);
}
