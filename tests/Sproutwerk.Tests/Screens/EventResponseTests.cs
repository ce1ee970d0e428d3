/*
 * Pins down how EventResponse records are copied, compared and hashed. Full gives a record with
 * every field set away from its default, and each test changes or copies such a record and
 * compares it with a fresh one. The two data sets feed opposite claims: one changed field makes
 * records differ, while differences too small to matter leave them equal.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

public class EventResponseTests
{
    /// <summary>
    /// Shared by all the records, because two of them count as equal just when they point to the
    /// same target and component.
    /// </summary>
    private static readonly GameObject Target = TestScenes.Empty().CreateObject("Target");
    private static readonly Component Picture = Target.AddComponent(new SpriteRenderer());

    private static EventResponse Full() => new()
    {
        responseType = EventResponseType.START_EFFECT,
        delay = 0.5f,
        targetObject = Target,
        targetComponent = Picture,
        message = "Done",
        overrideState = "state",
        newSprite = Sprites.Coin,
        intValue = 3,
        vectorValue = new Vector2(1f, 2f),
        boolValue = true,
        floatValue = 1.5f,
    };

    [Fact]
    public void A_copy_takes_the_action_and_its_targets_and_leaves_the_four_values_at_zero()
    {
        var copy = new EventResponse(Full());

        Assert.Equal((EventResponseType.START_EFFECT, 0.5f, "Done", "state", Sprites.Coin), (copy.responseType, copy.delay, copy.message, copy.overrideState, copy.newSprite));
        Assert.Same(Target, copy.targetObject);
        Assert.Same(Picture, copy.targetComponent);
        // The copy constructor does not carry these four over: 3, (1, 2), true and 1.5 all come
        // back as defaults.
        Assert.Equal((0, Vector2.Zero, false, 0f), (copy.intValue, copy.vectorValue, copy.boolValue, copy.floatValue));
        Assert.Equal(new EventResponse { responseType = EventResponseType.DEBUG_LOG }, new EventResponse());
    }

    /// <summary>
    /// Each entry changes a single field, so a field forgotten in Equals fails under its own name.
    /// </summary>
    public static TheoryData<string, Action<EventResponse>> Changes => new()
    {
        { "type", r => r.responseType = EventResponseType.LOAD_SCENE },
        { "delay", r => r.delay = 0.25f },
        { "object", r => r.targetObject = TestScenes.Empty().CreateObject("Target") },
        { "component", r => r.targetComponent = null },
        { "message", r => r.message = "done" },
        { "state", r => r.overrideState = null },
        { "sprite", r => r.newSprite = Sprites.Tree },
        { "whole number", r => r.intValue = 4 },
        { "vector", r => r.vectorValue = new Vector2(1f, 2.0001f) },
        { "flag", r => r.boolValue = false },
        { "number", r => r.floatValue = -1.5f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Records_differ_when_any_one_field_differs(string field, Action<EventResponse> change)
    {
        var changed = Full();
        change(changed);

        Assert.False(Full().Equals(changed), field);
    }

    /// <summary>
    /// Vectors are compared with a tolerance: 2.0001 against 2 counts as different above, while a
    /// shift of 0.000001 still counts as equal.
    /// </summary>
    public static TheoryData<string, Action<EventResponse>> Sameness => new()
    {
        { "all alike", _ => { } },
        { "vector a hair apart", r => r.vectorValue += new Vector2(0f, 1e-6f) },
        { "message of another string", r => r.message = new string("Done".ToCharArray()) },
    };

    [Theory]
    [MemberData(nameof(Sameness))]
    public void Records_alike_in_every_field_are_equal_and_hash_alike(string how, Action<EventResponse> change)
    {
        var other = Full();
        change(other);

        Assert.True(Full().Equals(other), how);
        // Equal records must hash alike, so the hash cannot depend on a difference that Equals
        // lets pass.
        Assert.Equal(Full().GetHashCode(), other.GetHashCode());
    }
}
