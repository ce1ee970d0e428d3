using System.Runtime.Serialization;

namespace Sproutwerk;

/// <summary>The bytes are not a save this game wrote: cut short, from another record, or damaged.</summary>
public sealed class MalformedSaveException(string message) : SerializationException(message);
