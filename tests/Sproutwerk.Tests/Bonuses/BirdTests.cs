/*
 * Follows the bonus bird from the start of its flight to the collecting or loss of the ten tokens
 * it drops. Most tests script the drop points and kinds through StartFlight, then run frames and
 * look at the bird, the tokens in BirdArea and the balances. The last test starts two birds by
 * tapping and measures both with the nested Flight class, which has to watch after each frame.
 * Bird positions come in two scales: world units for the flight, and the container's local units
 * for drop points, related by Bird.ContainerScale.
 */
using Sproutwerk.Engine;

namespace Sproutwerk.Tests.Bonuses;

public class BirdTests : HeadlessSceneTest
{
    private readonly ScriptedRandom random = new();
    private readonly Clicker coin;

    public BirdTests()
    {
        // Fifty frames a second make a frame 0.02 s, so a bird flying at 5 world units a second
        // moves 0.1 in each.
        Start(options: new HeadlessOptions { Random = random, FramesPerSecond = 50 });
        coin = host.Object("Coin").GetComponent<Clicker>()!;
    }

    private GameObject Bird => host.Object("CoinBird");

    /// <summary>The bird sits in a scaled container, so its world position comes back through a float division.</summary>
    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, was {actual}");

    private List<GameObject> Tokens() => host.Object("BirdArea").Children.Where(c => c.Name.StartsWith("CoinToken")).ToList();

    /// <summary>Starts a flight whose ten tokens drop at the given points, each kind by its roll (1–50 cash, 51–95 oxygen, 96–100 diamond).</summary>
    private void StartFlight(int[] dropPoints, int[] kindRolls)
    {
        // The game draws a drop point and then a kind for one slot before it goes on to the next,
        // so the numbers are queued in pairs. Both arrays need at least ten entries.
        for (var i = 0; i < 10; i++) random.Next(dropPoints[i], kindRolls[i]);
        coin.startClickBonus();
    }

    [Fact]
    public void A_start_puts_the_bird_at_the_right_and_draws_ten_tokens()
    {
        // The rolls 1, 50, 51, 95, 96 and 100 stand on the edges of the three ranges. The drop
        // points include both -170 and 169.
        StartFlight([-170, -100, 0, 1, 2, 50, 100, 150, 160, 169], [1, 50, 51, 95, 96, 100, 20, 60, 99, 10]);

        AssertNear(new System.Numerics.Vector3(11f, 3.5f, 0f), Bird.Transform.Position);
        Assert.Equal(["Cash", "Cash", "O2", "O2", "Dia", "Dia", "Cash", "O2", "Dia", "Cash"], coin.bonus.Select(b => b.bonusName));
        // The first five slots are two cash, two oxygen and one diamond, so Distinct leaves one
        // sprite per kind in that order.
        Assert.Equal([Sprites.CashToken, Sprites.O2Token, Sprites.DiaToken], coin.bonus.Take(5).Select(b => b.spriteBonus).Distinct());
        Assert.All(coin.bonus, b => Assert.False(b.dropped));
        Assert.True(host.Log.Contains(LogLevel.Info, "startClickBonus - x_9 = 169"));
        Assert.Equal(1, GlobalManager.sav.totalVogelStarted);
    }

    [Fact]
    public void Tokens_drop_in_the_first_frame_the_bird_is_at_or_past_their_point_several_at_once_in_slot_order()
    {
        // Nine tokens share the point 100 and the tenth waits until -165, so the count should go
        // from 0 straight to 9 and later to 10.
        StartFlight([100, 100, 100, 100, 100, 100, 100, 100, 100, -165], Enumerable.Repeat(1, 10).ToArray());
        var dropFrames = new List<(int Frame, float BirdX, int Count)>();
        for (var frame = 0; frame < 400 && coin.vogelStarted; frame++)
        {
            host.Step();
            var count = Tokens().Count;
            // A frame is recorded when the number of tokens differs from the last entry, and the
            // first frame is recorded as a starting point. This leaves one entry per change, with
            // the bird's position at that moment.
            if (dropFrames.Count == 0 || dropFrames[^1].Count != count) dropFrames.Add((frame, Bird.Transform.LocalPosition.X, count));
        }

        Assert.Equal([0, 9, 10], dropFrames.Select(d => d.Count));
        // The bird may have passed the point by up to one frame's flight. That distance, 5 times
        // the frame length, is in world units and is divided by the container's scale to compare
        // with a local X.
        Assert.InRange(dropFrames[1].BirdX, 100f - 5f * host.FrameLength / Sproutwerk.Bird.ContainerScale, 100f);
        Assert.Equal(["CoinToken0", "CoinToken1", "CoinToken2", "CoinToken3", "CoinToken4", "CoinToken5", "CoinToken6", "CoinToken7", "CoinToken8", "CoinToken9"],
            host.Object("BirdArea").Children.Where(c => c.Name.StartsWith("CoinToken")).Select(c => c.Name));
        var token = host.Object("CoinToken0");
        // The token appears at its drop point itself, not at the spot the bird had reached by the
        // end of the frame.
        Assert.Equal(100f, token.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_flight_ends_at_the_left_edge_with_unreached_tokens_never_shown()
    {
        StartFlight([-170, -170, -170, -170, -170, -170, -170, -170, -170, -170], Enumerable.Repeat(1, 10).ToArray());
        // Changed after the draw to a point the bird never gets to, so this slot must stay
        // undropped while the other nine fall.
        coin.bonus[3].dropPoint = -1000f;

        // A flight lasts 4.3 s, so this ends shortly after it. At 5 units a second the bird covers
        // about 21.5 units from X 11; the -14 checked below is where it is put when the flight
        // ends, not a point it flies to.
        host.RunSeconds(4.4);

        Assert.False(coin.vogelStarted);
        AssertNear(new System.Numerics.Vector3(-14f, 3.5f, 0f), Bird.Transform.Position);
        Assert.False(coin.bonus[3].dropped);
        Assert.DoesNotContain(Tokens(), t => t.Name == "CoinToken3");
        Assert.Equal(9, coin.bonus.Count(b => b.dropped));
    }

    [Fact]
    public void A_collected_token_pays_by_the_levels_at_collection_shows_it_and_saves()
    {
        StartFlight([160, 100, 40, -170, -170, -170, -170, -170, -170, -170], [1, 60, 97, 1, 1, 1, 1, 1, 1, 1]);
        host.RunSeconds(2);
        // The cash level rises after the kinds were drawn and the tokens dropped. The cash token
        // then pays 44, which shows that the amount is worked out at the tap; oxygen has no level
        // here and pays 11.
        host.Own(("Cash01", 3));

        host.Tap("CoinToken0");
        host.Tap("CoinToken1");
        host.Tap("CoinToken2");

        // Cash and oxygen both start at 50 and diamonds at 0, so the sums show the starting
        // balance plus one token of each kind.
        Assert.Equal((50 + 44L, 50 + 11L, 1L), (ClickManager.GetInstance("Cash").Clicks, ClickManager.GetInstance("O2").Clicks, ClickManager.GetInstance("Dia").Clicks));
        Assert.Equal(3, GlobalManager.sav.totalVogelBonusCollected);
        Assert.Equal(3, Saves.Read(host.DataDirectory).totalVogelBonusCollected);
        Assert.DoesNotContain(Tokens(), t => t.Name is "CoinToken0" or "CoinToken1" or "CoinToken2");
        var messages = host.Object("Coin").Children.Select(c => c.GetComponent<WorldText>()?.Text).ToList();
        Assert.Contains("44 $", messages);
        Assert.Contains("11 O²", messages);
        Assert.Contains("1 Diamond", messages);
        Assert.Contains(host.Log.Entries, e => e.Message == "CollectBonus: Cash");
    }

    [Fact]
    public void Tokens_nobody_taps_fall_into_the_clean_up_area_and_disappear()
    {
        StartFlight([169, 100, 50, 0, -50, -100, -150, -160, -165, -170], Enumerable.Repeat(1, 10).ToArray());

        // The flight takes 4.3 s, and the rest of the time lets the last tokens fall as far as the
        // clean-up area.
        host.RunSeconds(12);

        Assert.Empty(Tokens());
        Assert.True(host.Log.Contains(LogLevel.Info, "TriggerEnter2D!"));
        Assert.Equal(0, GlobalManager.sav.totalVogelBonusCollected);
        Assert.Equal(50, ClickManager.GetInstance("Cash").Clicks);
    }

    [Fact]
    public void Coin_and_tree_each_fly_a_bird_of_their_own_when_both_reach_a_thousand_taps_within_one_flight()
    {
        var tree = host.Object("Tree").GetComponent<Clicker>()!;
        // Both watchers exist before the first tap because Watch counts from the frame in which a
        // flight begins.
        var flights = new[] { new Flight(coin), new Flight(tree) };
        for (var frame = 0; frame < 400; frame++)
        {
            // A tap runs one frame of its own, so it takes the place of Step; doing both would
            // move a bird twice between two looks. The second tap comes 50 frames, or 1 s, after
            // the first, well inside the 4.3 s of the first flight, and 400 frames are enough for
            // both to end.
            if (frame == 0) TapTheThousandth("Coin", ref GlobalManager.sav.klickBonusCoinClicks);
            else if (frame == 50) TapTheThousandth("Tree", ref GlobalManager.sav.klickBonusTreeClicks);
            else host.Step();
            foreach (var flight in flights) flight.Watch();
        }

        foreach (var flight in flights)
        {
            Assert.Equal(4.3f, flight.FramesFlown * host.FrameLength, 1e-3f);
            // If the two birds shared any movement, a step would differ from -0.1 while both are
            // in the air.
            Assert.All(flight.Steps, step => Assert.Equal(-5f * host.FrameLength, step, 1e-3f));
            AssertNear(new System.Numerics.Vector3(-14f, 3.5f, 0f), flight.Clicker.vogelRB!.Transform.Position);
        }
        Assert.Equal(2, GlobalManager.sav.totalVogelStarted);
        Assert.Equal(["CoinBird", "TreeBird"], flights.Select(f => f.Clicker.vogelRB!.Name));
    }

    private void TapTheThousandth(string target, ref long counter)
    {
        // The counter is passed by reference so that it can be set one short of TapsPerBird; the
        // single tap then starts the bird.
        counter = Clicker.TapsPerBird - 1;
        host.Tap(target);
    }

    /// <summary>One tap target's flight as seen frame by frame: in how many frames its bird flew and how far it moved in each but the last.</summary>
    private sealed class Flight(Clicker clicker)
    {
        /// <summary>
        /// The X at which a flight begins, needed because the first look comes after the bird has
        /// already moved for one frame.
        /// </summary>
        private const float StartX = 11f;
        private float lastX;
        private bool wasFlying;

        public Clicker Clicker => clicker;
        public int FramesFlown { get; private set; }
        public List<float> Steps { get; } = [];

        /// <summary>
        /// Call this exactly once after each frame; a skipped frame would show up as a step of
        /// double length.
        /// </summary>
        public void Watch()
        {
            var flying = clicker.vogelStarted;
            // In the frame that ends a flight the flag is already off, so wasFlying is what gets
            // that frame counted. It adds no step, because the bird has by then been put at its
            // resting place.
            if (flying || wasFlying) FramesFlown++;
            if (flying)
            {
                var x = clicker.vogelRB!.Transform.Position.X;
                Steps.Add(x - (wasFlying ? lastX : StartX));
                lastX = x;
            }
            wasFlying = flying;
        }
    }
}
