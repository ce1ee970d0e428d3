namespace Sproutwerk;

/// <summary>The fixed frame around the saved fields: record kinds, ids and names, shared by the writer and the reader.</summary>
internal static class SaveStreamLayout
{
    public const byte StreamHeaderRecord = 0;
    public const byte ClassWithMembersAndTypesRecord = 5;
    public const byte MessageEndRecord = 11;
    public const byte LibraryRecord = 12;

    public const int RootId = 1;
    public const int HeaderId = -1;
    public const int MajorVersion = 1;
    public const int MinorVersion = 0;

    public const int LibraryId = 2;
    public const string LibraryName = "Sproutwerk, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    public const int ClassObjectId = 1;
    public const string ClassName = "Saving";

    /// <summary>Every saved field is a plain value, never a reference to another record.</summary>
    public const byte PrimitiveBinaryType = 0;
}
