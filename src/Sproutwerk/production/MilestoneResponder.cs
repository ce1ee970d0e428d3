using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A responder to a level reaching a milestone: it listens to an <see cref="UpgradeEventArgs"/> event (an item's
/// "Upgraded", or a whole line's) and runs its actions once, at the first event whose level is at or past the
/// milestone. A level already past it at start brings back at once what its actions leave behind (objects shown or
/// hidden, behaviours switched, sprites set), without the passing show (effects, particles, sounds).
/// </summary>
public class MilestoneResponder : EventResponder
{
    public long milestone = 1;
    public bool reached;

    protected override void Start()
    {
        if (sendingComponent is not ILevelled levelled || levelled.Level < milestone) return;
        reached = true;
        foreach (var action in actions)
        {
            if (IsLasting(action.responseType)) DoImmediateAction(action, null);
        }
    }

    protected override void HandleEvent(object? sender, EventArgs? args)
    {
        if (reached || args is not UpgradeEventArgs upgrade || upgrade.NewCount < milestone) return;
        reached = true;
        base.HandleEvent(sender, args);
    }

    private static bool IsLasting(EventResponseType type) => type is EventResponseType.ACTIVATE_OBJECT
        or EventResponseType.DEACTIVATE_OBJECT or EventResponseType.ENABLE_BEHAVIOUR or EventResponseType.DISABLE_BEHAVIOUR
        or EventResponseType.SWITCH_SPRITE;
}
