/*
 * GenericResponder.DoImmediateAction switches on these values to choose what an action does;
 * EventResponder handles DEBUG_LOG itself, so its log line names the sender.
 */
namespace Sproutwerk;

/// <summary>What one action of a responder does.</summary>
public enum EventResponseType
{
    DEBUG_LOG = 0,
    SEND_MESSSAGE = 1,
    ACTIVATE_OBJECT = 2,
    DEACTIVATE_OBJECT = 3,
    ENABLE_BEHAVIOUR = 4,
    DISABLE_BEHAVIOUR = 5,
    PLAY_ANIMATION = 6,
    STOP_ANIMATION = 7,
    PLAY_PARTICLES = 8,
    PAUSE_PARTICLES = 9,
    SWITCH_SPRITE = 10,
    LOAD_SCENE = 11,
    START_EFFECT = 12,
}
