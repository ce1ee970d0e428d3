namespace Sproutwerk;

/// <summary>
/// The stored setting "playLogin": 1 while the player is signed in to the games service, 0 once signed out. Every
/// sign-in and sign-out records itself here, so the settings screen's sign-in button always says the truth.
/// </summary>
public static class PlayLoginSetting
{
    public const string Key = "playLogin";
    public const string SignedInLabel = "On";
    public const string SignedOutLabel = "Off";

    public static bool IsOn(ISettingsStore settings) => settings.GetInt(Key) == 1;

    public static string Label(ISettingsStore settings) => IsOn(settings) ? SignedInLabel : SignedOutLabel;

    public static void Record(ISettingsStore settings, bool signedIn) => settings.SetInt(Key, signedIn ? 1 : 0);
}
