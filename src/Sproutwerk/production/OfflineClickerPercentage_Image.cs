using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>Shows how full a stored producer's store is as the fill of its own image.</summary>
public class OfflineClickerPercentage_Image : Behaviour
{
    public OfflineClicker? clicker;
    public Image? myImage;

    protected override void Awake()
    {
        myImage = GetComponent<Image>();
        clicker ??= GameObject.GetComponentInParent<OfflineClicker>();
        if (clicker == null) Scene.Log.Error("OfflineClickerPercentage_Image couldn't find an OfflineClicker and one has not been assigned.");
    }

    protected override void Update()
    {
        if (clicker != null && myImage != null) myImage.FillAmount = clicker.CurrentStoreAsPercentage;
    }
}
