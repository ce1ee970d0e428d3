using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A dropped bird token: tapped, it pays one base reward of its kind, shows it and saves. The scene's own instance
/// only names the container that tokens drop into.
/// </summary>
public class VogelBonusManager : Persistable, ITriggerEnterHandler
{
    public const string RemovableTag = "DropAndDelete";

    public VogelBonusVO? vBonus;
    public Template? pfClickPopup;
    public GameObject? parent;

    public void CollectBonus()
    {
        if (vBonus == null) return;
        Scene.Log.Info("CollectBonus: " + vBonus.bonusName);
        var currency = Currencies.Find(vBonus.bonusName) ?? Currencies.Dia;
        var amount = currency.BaseReward(Run.Items());
        Run.Counter(vBonus.bonusName).AddClicks(amount, true);
        ShowMessage(NumberFormat.Full(amount, Run.Notation) + currency.PopupSuffix);
        Run.Record.totalVogelBonusCollected++;
        GlobalManager.Save(Run);
        Destroy(GameObject);
    }

    public void ShowMessage(string message)
    {
        if (pfClickPopup != null && parent != null) ValuePopup.Create(new Vector3(0f, 1f, 0f), message, pfClickPopup, parent);
    }

    public void OnTriggerEnter2D(Body2D other) => CleanUp.Remove(other);
}
