using static Sproutwerk.SaveStreamLayout;

namespace Sproutwerk;

/// <summary>
/// Reads back what <see cref="SaveRecordWriter"/> wrote, trusting none of it: anything other than that layout, up to
/// its end marker, is a <see cref="MalformedSaveException"/>. Bytes after the end marker are not part of the save
/// (the serialisation format ends there); they are counted, so the caller can keep such a file aside.
/// </summary>
public static class SaveRecordReader
{
    /// <summary>No save comes anywhere near this size; anything longer is not read into memory at all.</summary>
    public const int MaxLength = 64 * 1024;

    /// <summary>Exactly one save and nothing after it, as the writer makes it.</summary>
    /// <exception cref="MalformedSaveException">The bytes are not a save, or more follows it.</exception>
    public static Saving Read(ReadOnlySpan<byte> data)
    {
        var record = Read(data, out var extraBytes);
        return extraBytes == 0 ? record : throw new MalformedSaveException($"Not a readable save: {extraBytes} bytes follow its end.");
    }

    /// <summary>The save at the start of the bytes; <paramref name="extraBytes"/> is how many follow its end marker.</summary>
    /// <exception cref="MalformedSaveException">The bytes do not start with a whole save.</exception>
    public static Saving Read(ReadOnlySpan<byte> data, out int extraBytes)
    {
        var input = new SaveInput(data);
        ReadStreamHeader(ref input);
        ReadLibrary(ref input);
        ReadClassShape(ref input);
        var record = new Saving();
        foreach (var member in SavingFields.All) member.Read(ref input, record);
        input.ExpectByte(MessageEndRecord, "the end-of-save marker");
        extraBytes = input.Remaining;
        return record;
    }

    /// <exception cref="MalformedSaveException">The stream holds no save, or is longer than <see cref="MaxLength"/>.</exception>
    /// <exception cref="IOException">The stream could not be read.</exception>
    public static Saving Read(Stream source, out int extraBytes)
    {
        var buffer = new byte[MaxLength + 1];
        var length = source.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (length > MaxLength) throw new MalformedSaveException($"Not a readable save: it is longer than {MaxLength} bytes.");
        return Read(buffer.AsSpan(0, length), out extraBytes);
    }

    private static void ReadStreamHeader(ref SaveInput input)
    {
        input.ExpectByte(StreamHeaderRecord, "the first record");
        input.ExpectInt32(RootId, "the root id");
        input.ExpectInt32(HeaderId, "the header id");
        input.ExpectInt32(MajorVersion, "the major version");
        input.ExpectInt32(MinorVersion, "the minor version");
    }

    private static void ReadLibrary(ref SaveInput input)
    {
        input.ExpectByte(LibraryRecord, "the second record");
        input.ExpectInt32(LibraryId, "the library id");
        input.ExpectString(LibraryName, "the library name");
    }

    private static void ReadClassShape(ref SaveInput input)
    {
        input.ExpectByte(ClassWithMembersAndTypesRecord, "the third record");
        input.ExpectInt32(ClassObjectId, "the object id");
        input.ExpectString(ClassName, "the class name");
        input.ExpectInt32(SavingFields.All.Length, "the member count");
        foreach (var member in SavingFields.All) input.ExpectString(member.Name, "a member name");
        foreach (var member in SavingFields.All) input.ExpectByte(PrimitiveBinaryType, $"the kind of {member.Name}");
        foreach (var member in SavingFields.All) input.ExpectByte((byte)member.Type, $"the value type of {member.Name}");
        input.ExpectInt32(LibraryId, "the class's library id");
    }
}
