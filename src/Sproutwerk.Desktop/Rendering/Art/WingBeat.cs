namespace Sproutwerk.Desktop.Art;

/// <summary>How far through its beat a bird's wing is, one picture each.</summary>
public enum WingBeat
{
    Up,
    Level,
    Down,
}
