namespace Sproutwerk;

/// <summary>The stored setting that lowers the window's frame rate while another window is in front.</summary>
public static class FrameRateChoice
{
    public const string SettingKey = "lowerFrameRateUnfocused";
    public const int Focused = 60;
    public const int Unfocused = 30;

    public static bool LowerWhenUnfocused(ISettingsStore settings) => settings.GetInt(SettingKey) != 0;
}
