namespace Sproutwerk;

/// <summary>
/// Whether the player asked for reduced motion, a stored setting: the ambient motion and the effects that move
/// stop, and each shows its end state at once (a popup stands where it appears and fades there, a move lands at its
/// end, a spin stands still). Every behaviour that moves something for show reads <see cref="Reduced"/>.
/// </summary>
public sealed class MotionChoice
{
    public const string SettingKey = "reducedMotion";

    public bool Reduced { get; private set; }

    public event Action? Changed;

    public void Load(ISettingsStore settings) => Show(settings.GetInt(SettingKey) != 0);

    public void Choose(bool reduced, ISettingsStore settings)
    {
        settings.SetInt(SettingKey, reduced ? 1 : 0);
        Show(reduced);
    }

    private void Show(bool reduced)
    {
        if (reduced == Reduced) return;
        Reduced = reduced;
        Changed?.Invoke();
    }
}
