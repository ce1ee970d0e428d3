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

    /// <summary>The run's choice.</summary>
    public static BuyAmountChoice OfRun => GameRuntime.State.Shared<BuyAmountChoice>();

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
        GameRuntime.Settings.SetInt(SettingKey, (int)amount);
        Changed?.Invoke(amount);
    }

    /// <summary>A stored value that is no amount (a hand-edited settings file) is ×1.</summary>
    private void Load()
    {
        loaded = true;
        var stored = (BuyAmount)GameRuntime.Settings.GetInt(SettingKey, (int)BuyAmount.One);
        chosen = Enum.IsDefined(stored) ? stored : BuyAmount.One;
    }
}
