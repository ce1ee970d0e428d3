/*
 * Checks SendMessage, GetComponent by Type and ComponentTypes.Find on objects of an empty scene.
 * Bell notes in Heard what was called on it, Mute has nothing to call, and the base class Receiver
 * lets a lookup by a base type be tested too. The message tests call scene.Begin before they send;
 * the type lookups do without it.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Engine;

/// <summary>Reaching behaviours and types by name, as a scene set up in text names them.</summary>
public class ByNameTests
{
    private abstract class Receiver : Behaviour
    {
        public List<string> Heard = new();

        /// <summary>
        /// Private and declared on the base class: reflection leaves such a method out when asked
        /// for the derived type's methods, so a sender has to go through the base types to reach
        /// it.
        /// </summary>
        private void Ring() => Heard.Add("Ring");
    }

    private sealed class Bell : Receiver
    {
        public void Chime() => Heard.Add("Chime");

        /// <summary>
        /// Shares its name with the operation above, so a lookup by name alone would be ambiguous;
        /// a message must pick the one without arguments.
        /// </summary>
        public void Chime(int times) => Heard.Add($"Chime {times}");
    }

    private sealed class Mute : Behaviour;

    private readonly Scene scene = TestScenes.Empty();

    [Fact]
    public void A_message_calls_the_operation_of_that_name_without_arguments_on_every_behaviour_that_has_one()
    {
        var target = scene.CreateObject("Target");
        var first = target.AddComponent(new Bell());
        target.AddComponent(new Mute());
        var second = target.AddComponent(new Bell());
        scene.Begin();

        target.SendMessage("Chime");
        target.SendMessage("Ring");
        // Neither behaviour has this operation, so the message must pass without an exception and
        // leave Heard as it was.
        target.SendMessage("Nothing");

        Assert.Equal(["Chime", "Ring"], first.Heard);
        Assert.Equal(["Chime", "Ring"], second.Heard);
    }

    [Fact]
    public void An_inactive_object_hears_no_message()
    {
        var target = scene.CreateObject("Target");
        var bell = target.AddComponent(new Bell());
        scene.Begin();
        target.SetActive(false);

        target.SendMessage("Chime");

        Assert.Empty(bell.Heard);
    }

    [Fact]
    public void A_component_is_found_by_its_type_or_a_kind_of_it()
    {
        var target = scene.CreateObject("Target");
        var bell = target.AddComponent(new Bell());

        Assert.Same(bell, target.GetComponent(typeof(Receiver)));
        Assert.Same(bell, target.GetComponent(typeof(Component)));
        Assert.Null(target.GetComponent(typeof(Mute)));
    }

    /// <summary>A scene names a type its object's components are, or derive from; nothing else is found.</summary>
    [Theory]
    [InlineData("Sproutwerk.Engine.SpriteRenderer", typeof(SpriteRenderer))]
    [InlineData("Sproutwerk.Engine.Behaviour", typeof(Behaviour))]
    [InlineData("Sproutwerk.Engine.Component", typeof(Component))]
    [InlineData("Sproutwerk.Engine.ParticleSystem", null)]
    [InlineData("Sproutwerk.Engine.Color", null)]
    [InlineData("SpriteRenderer", null)]
    [InlineData("Sproutwerk.Engine.Nothing", null)]
    [InlineData("Sproutwerk.Engine.SpriteRenderer[]", null)]
    [InlineData("Sproutwerk.Engine.SpriteRenderer, Sproutwerk.Engine", null)]
    [InlineData("Sproutwerk.Engine.List`1[[", null)]
    [InlineData("System.Object", null)]
    [InlineData("", null)]
    public void A_component_type_is_found_by_its_full_name_among_the_objects_components_and_their_kinds(string name, Type? expected)
    {
        var target = scene.CreateObject("Target");
        target.AddComponent(new Bell());
        target.AddComponent(new SpriteRenderer());

        // Behaviour and Component are found as base types of what the object carries.
        // ParticleSystem is not on the object, and Color is no component. The array,
        // assembly-qualified and unfinished generic names must give null and not an exception.
        Assert.Equal(expected, ComponentTypes.Find(target, typeof(Scene).Assembly, name));
    }

    [Fact]
    public void A_type_of_another_library_is_not_found_in_this_one()
    {
        var target = scene.CreateObject("Target");
        target.AddComponent(new Bell());

        // The bell is on the object in both calls; only the assembly searched differs.
        Assert.Null(ComponentTypes.Find(target, typeof(Scene).Assembly, typeof(Bell).FullName!));
        Assert.Equal(typeof(Bell), ComponentTypes.Find(target, typeof(Bell).Assembly, typeof(Bell).FullName!));
    }
}
