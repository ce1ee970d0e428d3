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
