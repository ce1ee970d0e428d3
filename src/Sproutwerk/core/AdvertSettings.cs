namespace Sproutwerk;

/// <summary>
/// The advertising settings of the build, in one place: the primary service's advert units (a publisher part and a
/// ten-digit unit number), and the secondary service's game identifier and placement.
/// </summary>
public static class AdvertSettings
{
    /// <summary>Shared by the welcome-back panel, the daily bonus and the mini tasks.</summary>
    public const string BonusUnit = "sproutwerk-house-clips-0001/0000000001";
    public const string TasksUnit = "sproutwerk-house-clips-0001/0000000002";
    public const string ShopUnit = "sproutwerk-house-clips-0001/0000000003";
    public const string AdBonusUnit = "sproutwerk-house-clips-0001/0000000004";

    public const string SecondaryGameId = "2604011";
    public const string SecondaryPlacement = "rewardedVideo";
}
