using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>What a dialog is made of: the dialog to open and close, and the card to fill.</summary>
public sealed record DialogParts(Dialog Dialog, GameObject Card);
