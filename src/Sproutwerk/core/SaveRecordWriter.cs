using System.Text;
using static Sproutwerk.SaveStreamLayout;

namespace Sproutwerk;

/// <summary>
/// Writes a <see cref="Saving"/> as the game's save stream. Everything before the values never changes, so it is
/// built once; a save only copies it and appends the values.
/// </summary>
public static class SaveRecordWriter
{
    private static readonly byte[] frame = BuildFrame();

    /// <summary>How many bytes every save takes.</summary>
    public static int Length { get; } = frame.Length + SavingFields.All.Sum(member => member.Size) + 1;

    /// <summary>Writes <paramref name="record"/> into the first <see cref="Length"/> bytes of <paramref name="destination"/>.</summary>
    public static void Write(Saving record, Span<byte> destination)
    {
        if (destination.Length < Length)
            throw new ArgumentException($"A save needs {Length} bytes, the buffer has {destination.Length}.", nameof(destination));
        var output = new SaveOutput(destination);
        output.WriteBytes(frame);
        foreach (var member in SavingFields.All) member.Write(ref output, record);
        output.WriteByte(MessageEndRecord);
    }

    public static void Write(Saving record, Stream destination)
    {
        Span<byte> buffer = stackalloc byte[Length];
        Write(record, buffer);
        destination.Write(buffer);
    }

    private static byte[] BuildFrame()
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)))
        {
            writer.Write(StreamHeaderRecord);
            writer.Write(RootId);
            writer.Write(HeaderId);
            writer.Write(MajorVersion);
            writer.Write(MinorVersion);

            writer.Write(LibraryRecord);
            writer.Write(LibraryId);
            writer.Write(LibraryName);

            writer.Write(ClassWithMembersAndTypesRecord);
            writer.Write(ClassObjectId);
            writer.Write(ClassName);
            writer.Write(SavingFields.All.Length);
            foreach (var member in SavingFields.All) writer.Write(member.Name);
            foreach (var _ in SavingFields.All) writer.Write(PrimitiveBinaryType);
            foreach (var member in SavingFields.All) writer.Write((byte)member.Type);
            writer.Write(LibraryId);
        }
        return bytes.ToArray();
    }
}
