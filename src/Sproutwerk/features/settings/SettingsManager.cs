using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The settings panel: the sound switch and the volume beside it, the games-service sign-in button and the way to the
/// about screen. The switch starts as the stored setting "music" says (on when nothing is stored yet) and writes it at
/// every change; the volume starts as "volume" says (0 to 100, full when nothing is stored), is heard at once while it
/// is dragged and is written down when the panel closes (a drag makes a value for every step).
/// </summary>
public class SettingsManager : Persistable
{
    public const string MusicKey = "music";
    public const string VolumeKey = "volume";
    public const int FullVolume = 100;
    public const string VersionPrefix = "Version: ";

    public GameObject? settingsPanel;
    public GameObject? SettingsButton;
    public Button? btnPlay;
    public TextLabel? txtPlayAnmeldung;
    public GameObject? about;
    public TextLabel? txtVersion;
    public Toggle? toggleMusic;
    public Slider? volumeSlider;
    public TextLabel? volumeValue;

    private ISettingsStore Settings => Run.Services.Settings;

    /// <summary>Whether sound plays: the stored choice, and on before the player ever chose.</summary>
    private int StoredMusic => Settings.GetInt(MusicKey, 1);

    protected override void Start()
    {
        var music = StoredMusic;
        Scene.Log.Info("Start, Music is: " + music);
        if (music == 0)
        {
            Scene.Log.Info("Start out, Music is: " + music);
            Scene.Audio.Paused = true;
        }
        if (toggleMusic != null)
        {
            toggleMusic.IsOn = music != 0;
            toggleMusic.Changed += _ => musicOnOff();
        }
        var volume = Math.Clamp(Settings.GetInt(VolumeKey, FullVolume), 0, FullVolume);
        ShowVolume(volume);
        if (volumeSlider != null)
        {
            volumeSlider.Value = volume;
            volumeSlider.Changed += value => ShowVolume((int)value);
        }
        if (txtVersion != null) txtVersion.Text = VersionPrefix + Run.Services.AppVersion;
        // Every run starts signed out, whatever the last one left behind.
        if (PlayLoginSetting.IsOn(Settings) && !Run.Services.GamesServices.IsAuthenticated) PlayLoginSetting.Record(Settings, false);
    }

    /// <summary>Keeps the sign-in button's label on the signed-in state while the panel is open.</summary>
    protected override void Update()
    {
        if (txtPlayAnmeldung != null && settingsPanel is { ActiveInHierarchy: true }) txtPlayAnmeldung.Text = PlayLoginSetting.Label(Settings);
    }

    public virtual void ShowSettings() => settingsPanel?.GetComponent<Dialog>()?.Open();

    public virtual void CloseSettings()
    {
        KeepVolume();
        settingsPanel?.GetComponent<Dialog>()?.Close();
    }

    protected override void OnApplicationQuit() => KeepVolume();

    private void ShowVolume(int percent)
    {
        Scene.Audio.Volume = percent / (float)FullVolume;
        if (volumeValue != null) volumeValue.Text = percent + " %";
    }

    private void KeepVolume()
    {
        if (volumeSlider != null) Settings.SetInt(VolumeKey, (int)volumeSlider.Value);
    }

    public virtual void ShowAbout() => AboutLinks.Show(about);

    public virtual void CloseAbout() => AboutLinks.Close(about);

    public void musicOnOff()
    {
        Scene.Log.Info("Music is: " + StoredMusic);
        var on = toggleMusic?.IsOn ?? true;
        Settings.SetInt(MusicKey, on ? 1 : 0);
        Scene.Audio.Paused = !on;
    }

    /// <summary>Signs out when signed in, else signs in; the label says the state.</summary>
    public void PlayLogin()
    {
        if (PlayLoginSetting.IsOn(Settings)) GlobalManager.SignOut(Run);
        else GlobalManager.SignIn(Run);
        if (txtPlayAnmeldung != null) txtPlayAnmeldung.Text = PlayLoginSetting.Label(Settings);
    }

    public void OpenImpressum() => AboutLinks.OpenImprint(Run);

    public void OpenDatenschutz() => AboutLinks.OpenPrivacyPolicy(Run);

    public void clickIn() => PressEffect.In(SettingsButton);

    public void clickOut() => PressEffect.Out(SettingsButton);
}
