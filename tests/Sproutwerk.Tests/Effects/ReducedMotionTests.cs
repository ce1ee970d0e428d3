/*
 * Switches the shared MotionChoice to reduced in the constructor, once the base class has set up a
 * scene of sixty frames a second, so the choice is in force before a test creates a popup or
 * starts a tween.
 */
using System.Numerics;
using Sproutwerk.Effects;
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Effects;

/// <summary>With reduced motion what moves for show stands still or lands at once; what only fades still fades.</summary>
public class ReducedMotionTests : HeadlessSceneTest
{
    public ReducedMotionTests() : base(60) => Run.Shared<MotionChoice>().Choose(true, new MemorySettings());

    [Fact]
    public void A_popup_stands_where_it_appears_and_fades_away_there()
    {
        var popup = ValuePopup.Create(new Vector3(1, 2, 0), "12", PopupTemplates.ValuePopup(Color.White), host.Object("Popups"))!;

        host.RunSeconds(0.4);
        Assert.Equal(new Vector3(1, 2, 0), popup.Transform.WorldPoint);
        host.RunSeconds(1);
        Assert.False(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Taps_in_a_row_show_only_the_newest_popup_so_none_prints_over_another()
    {
        host.Tap("Coin", 5);

        // Older popups may remain as children of the coin, so only those still active are counted.
        var shown = host.Object("Coin").Children.Where(c => c.ActiveSelf && c.GetComponent<ValuePopup>() != null).ToList();
        Assert.Single(shown);
    }

    [Fact]
    public void A_move_lands_at_its_end_at_once_and_calls_back_and_a_spin_stands_still()
    {
        var mover = host.Scene.CreateObject("Mover");
        var tweener = mover.AddComponent<PositionTweener>();
        var landed = 0;
        // The move is given two seconds but checked after half a second, so standing at (3, 4)
        // means it jumped. The counter also shows that the callback came once and was not repeated
        // on later frames.
        tweener.TweenWithTime(TweenMode.EASE_IN_OUT, mover, new Vector3(3, 4, 0), 2f, (_, _) => landed++);
        var spinner = host.Scene.CreateObject("Spinner");
        spinner.AddComponent<RotationBySpeedTweener>().TweenWithTime(TweenMode.LINEAR, spinner.Transform, new Vector3(0, 0, 90), 2f, null);

        host.RunSeconds(0.5);

        Assert.Equal((new Vector3(3, 4, 0), 1), (mover.Transform.Position, landed));
        Assert.Equal(Quaternion.Identity, spinner.Transform.Rotation);
    }
}
