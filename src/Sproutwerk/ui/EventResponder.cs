using System.Reflection;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// Lets the scene react to a game event without code of its own: it listens to the event named
/// <see cref="eventName"/> of the component named <see cref="typeName"/> (a type of the game's own namespace, or a
/// kind of it) on <see cref="sender"/>, and runs its actions, in order, each time the event is raised. It listens
/// while enabled. The event is found once, at the first enable; names that find nothing leave it silent for good.
/// </summary>
public class EventResponder : GenericResponder
{
    /// <summary>Where the responder looks for the types it names: the game's own namespace, in the game's library.</summary>
    private static readonly string FrameworkNamespace = typeof(EventResponder).Namespace!;

    public GameObject? sender;
    public string typeName = "";
    public string eventName = "";
    public List<EventResponse> actions = new();
    public string stringFilter = "";
    public EventInfo? eventInfo;
    public Delegate? handler;
    public Component? sendingComponent;
    public float handleTimer;

    protected override void OnEnable() => AddHandler();

    protected override void OnDisable() => RemoveHandler();

    public virtual void AddHandler()
    {
        if (eventInfo != null && handler != null && sendingComponent != null)
        {
            eventInfo.AddEventHandler(sendingComponent, handler);
            return;
        }
        var type = sender == null ? null : ComponentTypes.Find(sender, typeof(EventResponder).Assembly, FrameworkNamespace + "." + typeName);
        sendingComponent = type == null ? null : sender?.GetComponent(type);
        if (type == null || sendingComponent == null) return;
        var found = type.GetEvent(eventName, BindingFlags.Public | BindingFlags.Instance);
        if (found?.EventHandlerType is not { } handlerType) return;
        var handleEvent = GetType().GetMethod(nameof(HandleEvent), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(object), typeof(EventArgs)])!;
        var bound = Delegate.CreateDelegate(handlerType, this, handleEvent, throwOnBindFailure: false);
        if (bound == null) return;
        eventInfo = found;
        handler = bound;
        eventInfo.AddEventHandler(sendingComponent, handler);
    }

    public virtual void RemoveHandler()
    {
        if (eventInfo != null && handler != null && sendingComponent != null) eventInfo.RemoveEventHandler(sendingComponent, handler);
    }

    /// <summary>Runs the actions that pass the filters, in list order; a delayed one runs after later immediate ones.</summary>
    protected virtual void HandleEvent(object? sender, EventArgs? args)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            if (ApplyFilters(actions[i], args)) DoAction(actions[i], args);
        }
    }

    protected virtual bool ApplyFilters(EventResponse action, EventArgs? args) => true;

    public override void DoImmediateAction(EventResponse action, EventArgs? args)
    {
        if (action.responseType == EventResponseType.DEBUG_LOG)
        {
            Scene.Log.Info($"Got event from sender {sender}, arguments: {args?.ToString() ?? "null"}");
            return;
        }
        base.DoImmediateAction(action, args);
    }
}
