namespace Sproutwerk;

/// <summary>How a date-time is packed into one stored 64-bit value.</summary>
internal static class SaveDateTime
{
    public const int KindShift = 62;
    public const long TicksMask = (1L << KindShift) - 1;
}
