namespace Sproutwerk;

/// <summary>A row of one of the game's fixed tables is missing, doubled or contradicts another; the game cannot start with it.</summary>
public sealed class DefinitionTableException(string message) : Exception(message);
