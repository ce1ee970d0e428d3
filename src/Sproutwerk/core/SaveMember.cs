namespace Sproutwerk;

/// <summary>One stored field of <see cref="Saving"/>: its member name in the save file, its value type and how to move the value.</summary>
internal abstract class SaveMember(string name)
{
    public string Name { get; } = name;
    public abstract PrimitiveType Type { get; }
    public abstract int Size { get; }
    public abstract void Write(ref SaveOutput output, Saving record);
    public abstract void Read(ref SaveInput input, Saving record);
}

internal sealed class SaveMember<T>(string name, PrimitiveCodec<T> codec, FieldAccessor<T> field) : SaveMember(name)
{
    public FieldAccessor<T> Field { get; } = field;
    public override PrimitiveType Type => codec.Type;
    public override int Size => codec.Size;
    public override void Write(ref SaveOutput output, Saving record) => codec.Write(ref output, Field(record));
    public override void Read(ref SaveInput input, Saving record) => Field(record) = codec.Read(ref input);
}
