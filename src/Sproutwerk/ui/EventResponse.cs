using System.Numerics;
using System.Runtime.CompilerServices;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// One action of a responder, as the scene sets it: what it does, after how long, and on what. The four value
/// fields at the end are carried for the scene's use; no action reads them.
/// </summary>
public sealed class EventResponse : IEquatable<EventResponse>
{
    /// <summary>Vectors closer than this (squared distance) count as equal.</summary>
    private const float VectorTolerance = 1e-10f;

    public EventResponseType responseType;

    /// <summary>Seconds to wait before acting; exactly 0 acts at once.</summary>
    public float delay;

    /// <summary>The object acted on: messages, showing and hiding, animations; the callback object of an effect.</summary>
    public GameObject? targetObject;

    /// <summary>The component acted on: enabling and disabling, particles, sprites, effects.</summary>
    public Component? targetComponent;

    /// <summary>The operation to send, the animation state to play, the scene to load, or an effect's callback.</summary>
    public string? message;

    public string? overrideState;

    /// <summary>The picture a sprite switch sets.</summary>
    public SpriteId newSprite;

    public int intValue;
    public Vector2 vectorValue;
    public bool boolValue;
    public float floatValue;

    public EventResponse() { }

    /// <summary>A copy of an action: everything but the four value fields, which start at zero.</summary>
    public EventResponse(EventResponse other)
    {
        responseType = other.responseType;
        delay = other.delay;
        targetObject = other.targetObject;
        targetComponent = other.targetComponent;
        message = other.message;
        overrideState = other.overrideState;
        newSprite = other.newSprite;
    }

    public bool Equals(EventResponse? other) =>
        other is not null
        && responseType == other.responseType
        && delay.Equals(other.delay)
        && ReferenceEquals(targetObject, other.targetObject)
        && ReferenceEquals(targetComponent, other.targetComponent)
        && message == other.message
        && overrideState == other.overrideState
        && newSprite == other.newSprite
        && intValue == other.intValue
        && Vector2.DistanceSquared(vectorValue, other.vectorValue) < VectorTolerance
        && boolValue == other.boolValue
        && floatValue.Equals(other.floatValue);

    public override bool Equals(object? obj) => Equals(obj as EventResponse);

    /// <summary>Every field but the vector, which is compared with a tolerance and so cannot be hashed.</summary>
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(responseType);
        hash.Add(delay);
        hash.Add(targetObject is null ? 0 : RuntimeHelpers.GetHashCode(targetObject));
        hash.Add(targetComponent is null ? 0 : RuntimeHelpers.GetHashCode(targetComponent));
        hash.Add(message);
        hash.Add(overrideState);
        hash.Add(newSprite);
        hash.Add(intValue);
        hash.Add(boolValue);
        hash.Add(floatValue);
        return hash.ToHashCode();
    }
}
