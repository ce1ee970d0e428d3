using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A label that follows one item: it finds the item (set, or the nearest on its object or above), writes itself at
/// start and after each buy of the item, and stops listening when it is destroyed.
/// </summary>
public abstract class ItemLabel<TItem> : Behaviour where TItem : BaseUpgrade
{
    public TextLabel? myText;

    protected abstract TItem? Item { get; set; }

    /// <summary>The warning logged when no item can be found.</summary>
    protected abstract string MissingItemWarning { get; }

    protected override void Start() => PostInit();

    public virtual void PostInit()
    {
        myText = GetComponent<TextLabel>();
        Item ??= GameObject.GetComponentInParent<TItem>();
        if (Item == null)
        {
            Scene.Log.Warning(MissingItemWarning);
            return;
        }
        Item.Upgraded += OnUpgraded;
        GameRun.Of(Scene).Shared<NotationChoice>().Changed += UpdateText;
        UpdateText();
    }

    public abstract void UpdateText();

    protected override void OnDestroy()
    {
        if (Item != null) Item.Upgraded -= OnUpgraded;
        GameRun.Of(Scene).Shared<NotationChoice>().Changed -= UpdateText;
    }

    private void OnUpgraded(object? sender, UpgradeEventArgs e) => UpdateText();
}
