namespace Sproutwerk;

/// <summary>Reaches one field of a <see cref="Saving"/> to read or set it.</summary>
internal delegate ref T FieldAccessor<T>(Saving record);
