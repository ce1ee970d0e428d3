/*
 * Checks that an EventResponder finds an event by the names of its type and event, and what each
 * kind of action then does. Most tests wire a responder to the shared item with Respond, describe
 * its actions with Act, and raise the event by calling the item's OnUpgraded. Actions without
 * delay have run when that call returns, so their effects are checked at once; delays and scene
 * changes need the host to step. The host's log is the second thing observed, since an action that
 * cannot be carried out either warns there or is passed over in silence.
 */
using Sproutwerk.Effects;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Screens;

public class EventResponderTests : HeadlessSceneTest
{
    /// <summary>
    /// The sender in nearly all tests. Its On methods raise the events directly, with no purchase
    /// needed.
    /// </summary>
    private readonly ShowObjectUpgrade item;
    private readonly GameObject target;

    /// <summary>
    /// Twenty frames a second makes a frame 0.05 seconds long, which sets the tolerance of the
    /// delay test. The step lets the new objects join the running scene before a test uses them.
    /// </summary>
    public EventResponderTests() : base(framesPerSecond: 20)
    {
        item = host.Scene.CreateObject("Item").AddComponent(new ShowObjectUpgrade());
        target = host.Scene.CreateObject("Target");
        host.Step();
    }

    /// <summary>Notes the game time at which each of its operations was called, by name.</summary>
    private sealed class Journal : Behaviour
    {
        /// <summary>
        /// In the order of the calls, so tests can check sequence and time together.
        /// </summary>
        public readonly List<(string Call, double At)> Calls = new();

        public void First() => Note(nameof(First));
        public void Second() => Note(nameof(Second));
        public void Third() => Note(nameof(Third));

        /// <summary>
        /// Game time advances with the host's steps, so calls made within one raise carry exactly
        /// the same time.
        /// </summary>
        private void Note(string call) => Calls.Add((call, Time.TimeAsDouble));
    }

    /// <summary>
    /// The responder sits on an object of its own called Responder, the name that its warnings
    /// quote. The actions are added once the component is in the scene, which works because the
    /// list is read when the event is raised.
    /// </summary>
    private EventResponder Respond(GameObject sender, string typeName, string eventName, params EventResponse[] actions)
    {
        var responder = host.Scene.CreateObject("Responder").AddComponent(new EventResponder { sender = sender, typeName = typeName, eventName = eventName });
        responder.actions.AddRange(actions);
        return responder;
    }

    /// <summary>
    /// Leaves out the fields a kind of action does not need, so a missing target stays null and can
    /// be tested as such.
    /// </summary>
    private static EventResponse Act(EventResponseType type, GameObject? onObject = null, Component? onComponent = null, string? message = null, float delay = 0f) =>
        new() { responseType = type, targetObject = onObject, targetComponent = onComponent, message = message, delay = delay };

    /// <summary>
    /// Noted after the set-up and compared after the raise, so that lines logged while the scene
    /// was starting do not count.
    /// </summary>
    private int LogLines => host.Log.Entries.Count;

    [Fact]
    public void An_activation_on_an_items_upgraded_event_shows_its_target_right_after_each_successful_buy()
    {
        var row = host.Object("Cash01");
        var shown = host.Scene.CreateObject("Shown");
        shown.SetActive(false);
        // The row's component is used as an AutoClicker below, yet the event is found under the
        // name BaseUpgrade, so a base type's name will do.
        Respond(row, "BaseUpgrade", "Upgraded", Act(EventResponseType.ACTIVATE_OBJECT, shown));
        var producer = row.GetComponent<AutoClicker>()!;
        var cash = ClickManager.GetInstance("Cash");
        cash.AddClicks(1000, false);

        producer.Buy();
        Assert.True(shown.ActiveSelf);

        // Hidden again before each purchase; otherwise the second check would pass on the first
        // activation.
        shown.SetActive(false);
        producer.Buy();
        Assert.True(shown.ActiveSelf);

        shown.SetActive(false);
        // Takes the cash down to zero, so the next purchase fails and must not raise the event.
        cash.ReduceClicks(cash.Clicks);
        producer.Buy();
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void Actions_with_delays_of_0_half_a_second_and_0_run_the_first_and_third_at_once_in_order_and_the_second_later()
    {
        var journal = target.AddComponent(new Journal());
        Respond(item.GameObject, "ShowObjectUpgrade", "Upgraded",
            Act(EventResponseType.SEND_MESSSAGE, target, message: "First"),
            Act(EventResponseType.SEND_MESSSAGE, target, message: "Second", delay: 0.5f),
            Act(EventResponseType.SEND_MESSSAGE, target, message: "Third"));
        var raisedAt = host.Scene.Time.TimeAsDouble;

        item.OnUpgraded();
        // The third action does not wait for the delayed second one.
        Assert.Equal(["First", "Third"], journal.Calls.Select(c => c.Call));
        host.RunSeconds(1);

        Assert.Equal(["First", "Third", "Second"], journal.Calls.Select(c => c.Call));
        // Index 1 is the third action. No frame passed between the raise and its call, so the
        // times match exactly.
        Assert.Equal(raisedAt, journal.Calls[1].At);
        // The 0.5 second delay may fall one frame of 0.05 seconds to either side.
        Assert.InRange(journal.Calls[2].At - raisedAt, 0.45, 0.55);
    }

    [Fact]
    public void A_responder_disabled_and_enabled_again_is_subscribed_once_and_hears_nothing_while_disabled()
    {
        var journal = target.AddComponent(new Journal());
        var responder = Respond(item.GameObject, "BaseUpgrade", "Upgraded", Act(EventResponseType.SEND_MESSSAGE, target, message: "First"));
        var handler = responder.handler;

        responder.Enabled = false;
        item.OnUpgraded();
        responder.Enabled = true;
        item.OnUpgraded();

        // The raise while disabled went unheard and the later one was heard once; a second
        // subscription would have left two calls.
        Assert.Single(journal.Calls);
        Assert.Same(handler, responder.handler);
    }

    /// <summary>
    /// In turn: a type that does not exist, a type the sender has no component of, an unknown
    /// event, the right event in the wrong case, and another type of the game that the sender does
    /// not carry.
    /// </summary>
    [Theory]
    [InlineData("NoSuchType", "Upgraded")]
    [InlineData("SpriteRenderer", "Upgraded")]
    [InlineData("ShowObjectUpgrade", "NoSuchEvent")]
    [InlineData("ShowObjectUpgrade", "upgraded")]
    [InlineData("ClickManager", "Upgraded")]
    public void A_responder_whose_names_find_no_event_on_the_sender_never_subscribes_and_logs_nothing(string typeName, string eventName)
    {
        var logged = LogLines;
        var responder = Respond(item.GameObject, typeName, eventName, Act(EventResponseType.ACTIVATE_OBJECT, target));
        // Switched off so that an activation by mistake would show.
        target.SetActive(false);

        item.OnUpgraded();
        item.OnClicksGenerated(5);

        Assert.Null(responder.handler);
        Assert.False(target.ActiveSelf);
        Assert.Equal(logged, LogLines);
    }

    [Fact]
    public void Both_events_of_an_item_are_heard_by_name_and_each_logs_its_sender()
    {
        Respond(item.GameObject, "BaseUpgrade", "ClicksGenerated", Act(EventResponseType.DEBUG_LOG));
        Respond(item.GameObject, "ShowObjectUpgrade", "Upgraded", Act(EventResponseType.DEBUG_LOG));

        item.OnClicksGenerated(5);
        item.OnUpgraded();

        Assert.True(host.Log.Contains(LogLevel.Info, "Got event from sender Item, arguments: Sproutwerk.ClickEventArgs"));
        Assert.True(host.Log.Contains(LogLevel.Info, "Got event from sender Item, arguments: UpgradeEventArgs"));
    }

    [Fact]
    public void An_effect_action_on_something_that_is_no_effect_warns_and_does_nothing_else()
    {
        var sprite = target.AddComponent(new SpriteRenderer { Color = Color.White });
        Respond(item.GameObject, "ShowObjectUpgrade", "Upgraded", Act(EventResponseType.START_EFFECT, onComponent: sprite));
        var logged = LogLines;

        item.OnUpgraded();
        host.RunSeconds(0.5);

        // Skipping the entries noted before compares all that the raise logged, so a second line
        // would fail the test as well.
        Assert.Equal([new LogEntry(LogLevel.Warning, "Trying to play an Effect that isn't derived from FX_Base.")], host.Log.Entries.Skip(logged));
        Assert.Equal(Color.White, sprite.Color);
    }

    [Fact]
    public void An_effect_action_with_an_object_and_a_message_asks_the_effect_for_a_call_back()
    {
        var snap = target.AddComponent(new FX_SnapTo { targetPosition = new System.Numerics.Vector3(0f, 1f, 0f), isRelative = true });
        // The first action names the effect alone and plays it; the second adds an object and a
        // message, which together request a call back that this effect answers with an error.
        Respond(item.GameObject, "ShowObjectUpgrade", "Upgraded",
            Act(EventResponseType.START_EFFECT, onComponent: snap),
            Act(EventResponseType.START_EFFECT, target, snap, "Done"));

        item.OnUpgraded();

        // Read without a step in between: the snap is finished when the raise returns.
        Assert.Equal(1f, target.Transform.Position.Y);
        Assert.True(host.Log.Contains(LogLevel.Error, "This effect doesn't support call backs"));
    }

    [Fact]
    public void Behaviours_and_renderers_are_switched_off_and_on_and_anything_else_is_left_alone()
    {
        var journal = target.AddComponent(new Journal());
        var sprite = target.AddComponent(new SpriteRenderer());
        var body = target.AddComponent(new Body2D());
        // The body is neither a behaviour nor a renderer; its action must not disturb the two
        // others.
        var off = Respond(item.GameObject, "ShowObjectUpgrade", "Upgraded",
            Act(EventResponseType.DISABLE_BEHAVIOUR, onComponent: journal), Act(EventResponseType.DISABLE_BEHAVIOUR, onComponent: sprite), Act(EventResponseType.DISABLE_BEHAVIOUR, onComponent: body));

        item.OnUpgraded();
        Assert.Equal((false, false), (journal.Enabled, sprite.Enabled));

        // Changes the same action records in place. The responder stays subscribed and acts on the
        // new types at the next raise.
        off.actions.ForEach(action => action.responseType = EventResponseType.ENABLE_BEHAVIOUR);
        item.OnUpgraded();
        Assert.Equal((true, true), (journal.Enabled, sprite.Enabled));
    }

    [Fact]
    public void Particles_play_and_pause_sprites_switch_and_a_target_of_the_wrong_kind_is_passed_over()
    {
        var particles = target.AddComponent(new ParticleSystem { BurstOnPlay = 5 });
        var sprite = target.AddComponent(new SpriteRenderer { Sprite = Sprites.Coin });
        var image = target.AddComponent(new Image { Sprite = Sprites.Coin });
        // Two of the four actions have a target of the wrong kind: particles played on a sprite
        // renderer, and a sprite switched on an Image, which keeps its coin.
        var responder = Respond(item.GameObject, "ShowObjectUpgrade", "Upgraded",
            Act(EventResponseType.PLAY_PARTICLES, onComponent: particles),
            Act(EventResponseType.PLAY_PARTICLES, onComponent: sprite),
            new EventResponse { responseType = EventResponseType.SWITCH_SPRITE, targetComponent = sprite, newSprite = Sprites.Tree },
            new EventResponse { responseType = EventResponseType.SWITCH_SPRITE, targetComponent = image, newSprite = Sprites.Tree });
        var logged = LogLines;

        item.OnUpgraded();
        Assert.Equal((5, false), (particles.AliveCount, particles.IsPaused));
        Assert.Equal((Sprites.Tree, Sprites.Coin), (sprite.Sprite, image.Sprite));

        responder.actions = [Act(EventResponseType.PAUSE_PARTICLES, onComponent: particles), Act(EventResponseType.PAUSE_PARTICLES, onComponent: image)];
        item.OnUpgraded();
        Assert.True(particles.IsPaused);
        // Targets of the wrong kind leave no warning, unlike an effect action on something that is
        // no effect.
        Assert.Equal(logged, LogLines);
    }

    [Fact]
    public void Animation_actions_play_a_state_and_stop_the_animator_and_warn_on_an_object_without_one()
    {
        var sprite = target.AddComponent(new SpriteRenderer());
        // Rest comes first and Fly second, so ending up in Fly shows that the message chose the
        // state.
        var animator = target.AddComponent(new SpriteAnimator { States = { new AnimationState("Rest", [Sprites.Coin], 1f), new AnimationState("Fly", Sprites.BirdFrames, 10f) } });
        var plain = host.Scene.CreateObject("Plain");
        var responder = Respond(item.GameObject, "ShowObjectUpgrade", "Upgraded", Act(EventResponseType.PLAY_ANIMATION, target, message: "Fly"), Act(EventResponseType.PLAY_ANIMATION, plain, message: "Fly"));

        item.OnUpgraded();
        Assert.Equal(("Fly", Sprites.BirdFrames[0], true), (animator.CurrentState, sprite.Sprite, animator.IsPlaying));

        responder.actions = [Act(EventResponseType.STOP_ANIMATION, target), Act(EventResponseType.STOP_ANIMATION, plain)];
        item.OnUpgraded();
        Assert.False(animator.IsPlaying);
        // One warning comes from the play action and one from the stop action, both aimed at the
        // plain object.
        Assert.Equal(2, host.Log.Entries.Count(e => e == new LogEntry(LogLevel.Warning, "Neither an animation nor an animator was found on the target object 'Plain'.")));
    }

    [Fact]
    public void A_message_no_behaviour_answers_is_no_error_and_an_action_without_its_target_object_is_logged()
    {
        target.AddComponent(new Journal());
        Respond(item.GameObject, "ShowObjectUpgrade", "Upgraded", Act(EventResponseType.SEND_MESSSAGE, target, message: "Nobody"), Act(EventResponseType.ACTIVATE_OBJECT));
        var logged = LogLines;

        item.OnUpgraded();

        // The one new line belongs to the action without a target; the message nobody answers adds
        // none.
        Assert.Equal([new LogEntry(LogLevel.Warning, "The ACTIVATE_OBJECT action of 'Responder' has no target object.")], host.Log.Entries.Skip(logged));
    }

    [Fact]
    public void Loading_the_main_scene_starts_the_run_again_from_the_save_it_writes_on_the_way_out()
    {
        var before = host.Scene;
        ClickManager.GetInstance("Cash").AddClicks(777, false);
        Respond(item.GameObject, "ShowObjectUpgrade", "Upgraded", Act(EventResponseType.LOAD_SCENE, message: MainScene.Name));

        item.OnUpgraded();
        // The raise just asks for the change. The scene is replaced in the next step, so the code
        // handling the event can finish in the old one.
        Assert.Same(before, host.Scene);
        host.Step();

        Assert.NotSame(before, host.Scene);
        Assert.Empty(host.Scene.FindAll("Item"));
        // The 777 added here on top of the 50 the game began with, carried over through the save.
        Assert.Equal(827, ClickManager.GetInstance("Cash").Clicks);
        Assert.Equal(827, Saves.Read(host.DataDirectory).w1Cash);
        host.StepFrames(3);
        Assert.True(host.Scene.Time.TimeAsDouble > 0);
    }

    [Fact]
    public void Loading_a_scene_the_game_does_not_have_is_logged_and_the_run_goes_on()
    {
        var before = host.Scene;
        Respond(item.GameObject, "ShowObjectUpgrade", "Upgraded", Act(EventResponseType.LOAD_SCENE, message: "Credits"));

        item.OnUpgraded();
        host.Step();

        Assert.Same(before, host.Scene);
        Assert.True(host.Log.Contains(LogLevel.Warning, "There is no scene called \"Credits\"; the game stays where it is."));
    }

    [Fact]
    public void A_motion_responder_runs_its_actions_every_interval_unless_the_player_asks_for_reduced_motion()
    {
        var timer = target.AddComponent(new MotionResponder { interval = 1f, jitter = 0.5f });
        timer.actions.Add(Act(EventResponseType.DEBUG_LOG));
        // A timer has no event arguments, so the text ends after the colon; that sets these lines
        // apart from those of a responder to an event.
        int Runs() => host.Log.Entries.Count(e => e == new LogEntry(LogLevel.Info, "Got event, arguments: "));

        host.RunSeconds(4.6);
        // Fits gaps between 1 and 1.5 seconds: 4.6 / 1.5 gives 3 whole runs and 4.6 / 1 gives 4.
        Assert.InRange(Runs(), 3, 4);

        // Chosen while the timer is already running, so the setting has to be looked at during the
        // run and not just at its start.
        Run.Shared<MotionChoice>().Choose(true, Run.Services.Settings);
        var runs = Runs();
        host.RunSeconds(5);
        Assert.Equal(runs, Runs());
    }
}
