namespace Sproutwerk;

/// <summary>
/// The buy amount the player chose above the item lists, for every item of the run. It is a stored setting; a run
/// starts with what was stored, ×1 when nothing is.
/// </summary>
public sealed class BuyAmountChoice
{
    public const string SettingKey = "buyAmount";

    private bool loaded;
    private BuyAmount chosen = BuyAmount.One;
    private ISettingsStore? settings;

    /// <summary>A run's choice, kept in the run's stored settings.</summary>
    public static BuyAmountChoice For(GameRun run)
    {
        var choice = run.Shared<BuyAmountChoice>();
        choice.settings ??= run.Services.Settings;
        return choice;
    }

    public BuyAmount Chosen
    {
        get
        {
            if (!loaded) Load();
            return chosen;
        }
    }

    public event Action<BuyAmount>? Changed;

    public void Choose(BuyAmount amount)
    {
        if (!Enum.IsDefined(amount) || amount == Chosen) return;
        chosen = amount;
        settings?.SetInt(SettingKey, (int)amount);
        Changed?.Invoke(amount);
    }

    /// <summary>A stored value that is no amount (a hand-edited settings file) is ×1.</summary>
    private void Load()
    {
        loaded = true;
        var stored = (BuyAmount)(settings?.GetInt(SettingKey, (int)BuyAmount.One) ?? (int)BuyAmount.One);
        chosen = Enum.IsDefined(stored) ? stored : BuyAmount.One;
    }
}
