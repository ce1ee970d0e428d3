using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>One row of the backup list: the row, its two lines and its restore button.</summary>
public sealed record BackupRowParts(GameObject Row, TextLabel When, TextLabel Holds, GameObject Restore);
