using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The responders that reveal scenery at a level: each is a <see cref="MilestoneResponder"/> on an object of its own,
/// named after what it reveals plus "Responder", so tests and the log can name it.
/// </summary>
public static class Reveal
{
    /// <summary>Runs the actions once the "Upgraded" event of the component named <paramref name="typeName"/> on the sender reaches the milestone.</summary>
    public static MilestoneResponder When(Scene scene, string revealed, GameObject parent, GameObject sender, string typeName, long milestone, IEnumerable<EventResponse> actions)
    {
        var responder = scene.CreateObject(revealed + "Responder", parent).AddComponent<MilestoneResponder>();
        responder.sender = sender;
        responder.typeName = typeName;
        responder.eventName = nameof(BaseUpgrade.Upgraded);
        responder.milestone = milestone;
        responder.actions.AddRange(actions);
        return responder;
    }
}
