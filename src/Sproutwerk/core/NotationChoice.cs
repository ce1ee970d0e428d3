namespace Sproutwerk;

/// <summary>
/// The notation the player chose for every amount of the run, a stored setting; the game's own forms until the
/// stored choice is read at the start of a run, and whenever nothing is stored. Labels that show amounts for a
/// while listen to <see cref="Changed"/> and write themselves again.
/// </summary>
public sealed class NotationChoice
{
    public const string SettingKey = "notation";

    public NumberNotation Current { get; private set; } = NumberNotation.Standard;

    public event Action? Changed;

    /// <summary>Reads the stored choice; a stored value that is no notation is the game's own.</summary>
    public void Load(ISettingsStore settings)
    {
        var stored = (NumberNotation)settings.GetInt(SettingKey, (int)NumberNotation.Standard);
        Show(Enum.IsDefined(stored) ? stored : NumberNotation.Standard);
    }

    public void Choose(NumberNotation notation, ISettingsStore settings)
    {
        if (!Enum.IsDefined(notation)) return;
        settings.SetInt(SettingKey, (int)notation);
        Show(notation);
    }

    private void Show(NumberNotation notation)
    {
        if (notation == Current) return;
        Current = notation;
        Changed?.Invoke();
    }
}
