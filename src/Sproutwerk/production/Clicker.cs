/*
 * Turns taps into currency and runs the bird's bonus flight. Click pays the counter and raises the
 * tap counts in the save record; Update reads those counts back each frame, so the record is the
 * only link between tapping and the bird. When a count reaches TapsPerBird, startClickBonus fills
 * the bonus slots and sets vogelStarted, and from then on FlyBird moves the bird and drops each
 * slot's token until the flight ends. Subclasses may replace Click and Update, which then leaves
 * out the counting and the flight.
 */
using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// A tap target: the coin pays money, the tree oxygen, 2 to the power of the line's tap item level per tap. It counts
/// its taps towards the bird, starts the bird at every thousandth and flies it.
/// </summary>
public class Clicker : Persistable
{
    public const long Threshold = 990_000_000_000_000;
    public const float PressedScale = 0.97f;
    public const int TapsPerBird = 1000;

    private static readonly Vector3 BirdStart = new(11f, 3.5f, 0f);
    private static readonly Vector3 BirdParking = new(-14f, 3.5f, 0f);
    private const float BirdSpeed = 5f;
    /// <summary>
    /// World X at which the flight ends: from 11 down to -10.5 at 5 units a second is about 4.3
    /// seconds.
    /// </summary>
    private const float BirdEnd = -10.5f;
    private const float TokenHeight = 136f;

    public string clickName = "";
    public Template? pfClickPopup;
    public GameObject? clicker;
    public SoundId clickSound;
    public Image? progressBarClick;

    public SoundId vogelStartSound;
    public SpriteId spriteCash;
    public SpriteId spriteO2;
    public SpriteId spriteDia;
    public GameObject? vogelRB;
    public Template? bonusDropObject;
    public VogelBonusManager? vBonusManager;
    public bool vogelStarted;
    /// <summary>
    /// One slot per token, refilled at each start. The slots are null until the first flight, which
    /// is why FlyBird tests for null.
    /// </summary>
    public VogelBonusVO[] bonus = new VogelBonusVO[10];

    /// <summary>
    /// False for every name but the cash one, so code that must tell oxygen from some other name
    /// has to check clickName itself.
    /// </summary>
    private bool IsCoin => clickName == Currencies.Cash.ClickName;

    private static readonly ItemDefinition CoinTapItem = ItemTable.TapItem(ItemTable.CashLine);
    private static readonly ItemDefinition TreeTapItem = ItemTable.TapItem(ItemTable.O2Line);

    public static string GetStringForValue(long value, NumberNotation notation = NumberNotation.Standard) => NumberFormat.Shortened(value, Threshold, notation);

    /// <summary>What a tap pays at a tap-item level: 2 to that power, four times that during the tap bonus.</summary>
    public static long TapAmount(int level, bool tapBonus)
    {
        // Level 0 pays 1, level 3 pays 8, or 32 during the bonus. A float holds powers of two
        // exactly, so no amount is lost here; with the bonus, the cap in WholeAmount is reached
        // from level 61 on.
        var amount = MathF.Pow(2f, level);
        if (tapBonus) amount *= 4f;
        return WholeAmount(amount);
    }

    /// <summary>
    /// The nearest whole amount; from level 63 on a tap no longer fits 64 bits, and it pays the largest amount
    /// there is instead of wrapping around to a negative one.
    /// </summary>
    public static long WholeAmount(float amount) => amount >= 9.223372E18f ? long.MaxValue : (long)MathF.Round(amount, MidpointRounding.ToEven);

    public virtual void Click()
    {
        var sav = Run.Record;
        var level = (int)Run.Items().LevelOf(IsCoin ? CoinTapItem : TreeTapItem);
        if (IsCoin)
        {
            sav.totalCashClicks++;
            sav.klickBonusCoinClicks++;
        }
        else
        {
            sav.totalO2Clicks++;
            sav.klickBonusTreeClicks++;
        }
        TaskCounting.Count(Run.Record, IsCoin, !IsCoin, false);
        PlaySound(clickSound, Vector3.Zero);
        // The bonus needs both its flag and time left, so a flag still set at zero seconds pays
        // the normal amount.
        var amount = TapAmount(level, sav.bon4TapBonus5Min && sav.bonRestzeit > 0f);
        Run.Counter(clickName).AddClicks(amount, true);
        // The same amount goes to the earnings figure, where it counts for the next ten seconds.
        Run.Shared<EarningRates>().Tapped(clickName, amount, Time.Time);
        if (pfClickPopup != null && clicker != null) ValuePopup.Create(getPopUpPosition(), PopupText(amount), pfClickPopup, clicker);
    }

    /// <summary>The last popup's amount and text: a tap pays the same amount tap after tap, so its text is written once.</summary>
    private (long Amount, NumberNotation Notation, string Text)? lastPopup;

    private string PopupText(long amount)
    {
        // The notation is part of the key, so changing it rewrites the text even when the amount
        // stays the same.
        var notation = Run.Notation;
        if (lastPopup is { } last && last.Amount == amount && last.Notation == notation) return last.Text;
        var text = GetStringForValue(amount, notation);
        lastPopup = (amount, notation, text);
        return text;
    }

    /// <summary>
    /// Coin popups appear at a random spot left of the centre and tree popups in the mirrored range
    /// on the right.
    /// </summary>
    public Vector3 getPopUpPosition() =>
        new(IsCoin ? Scene.Random.Range(-4.3f, -0.9f) : Scene.Random.Range(0.9f, 4.3f), 0f, 0f);

    public void clickIn()
    {
        if (clicker != null) clicker.Transform.LocalScale = new Vector3(PressedScale);
    }

    public void clickOut()
    {
        if (clicker != null) clicker.Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        // Counting comes first, so a bird started in this frame also makes its first move in it.
        CountTowardsBird();
        if (vogelStarted) FlyBird();
    }

    private void CountTowardsBird()
    {
        var sav = Run.Record;
        // Without this check any other currency would fall through to the tree's count, because
        // IsCoin is merely false for it.
        if (clickName != Currencies.Cash.ClickName && clickName != Currencies.O2.ClickName) return;
        // A reference into the save record, so setting counter to 0 below resets the saved count
        // itself.
        ref var counter = ref IsCoin ? ref sav.klickBonusCoinClicks : ref sav.klickBonusTreeClicks;
        var taps = counter;
        if (taps == 0) return;
        // A count outside 0 to 1000 starts again from zero without a bird.
        if (taps < 0 || taps > TapsPerBird)
        {
            counter = 0;
            SetProgress(0f);
            return;
        }
        SetProgress(taps / (float)TapsPerBird);
        if (taps != TapsPerBird) return;
        // Reset before the start, or the next frame would find 1000 again and launch another bird.
        counter = 0;
        SetProgress(0f);
        startClickBonus();
    }

    private void SetProgress(float fill)
    {
        if (progressBarClick != null) progressBarClick.FillAmount = fill;
    }

    /// <summary>Sends the bird off from the right with ten freshly drawn tokens.</summary>
    public void startClickBonus()
    {
        // A start during a flight puts the bird back at the right edge, and the new draw replaces
        // tokens not yet dropped.
        if (vogelRB != null) vogelRB.Transform.Position = BirdStart;
        vogelStarted = true;
        for (var i = 0; i < bonus.Length; i++)
        {
            var dropPoint = Scene.Random.Range(-170, 170);
            Scene.Log.Info($"startClickBonus - x_{i} = {dropPoint}");
            bonus[i] = VogelBonusVO.setVO(dropPoint, spriteCash, spriteO2, spriteDia, Scene.Random);
        }
        Run.Record.totalVogelStarted++;
        PlaySound(vogelStartSound, Vector3.Zero);
    }

    private void FlyBird()
    {
        if (vogelRB == null) return;
        var bird = vogelRB.Transform;
        bird.Position = new Vector3(bird.Position.X - BirdSpeed * Time.DeltaTime, BirdStart.Y, 0f);
        for (var i = 0; i < bonus.Length; i++)
        {
            var record = bonus[i];
            // The bird flies leftwards, so its local X falls: a slot with drop point 40 waits at
            // 41 and drops at 40 or below. Several slots can drop in one frame, and the dropped
            // flag keeps each from dropping twice.
            if (record == null || record.dropped || bird.LocalPosition.X > record.dropPoint) continue;
            DropToken(i, record);
        }
        // Tested after the drops, so slots reached in the last frame still release their tokens
        // before the bird is parked.
        if (bird.Position.X > BirdEnd) return;
        bird.Position = BirdParking;
        vogelStarted = false;
    }

    private void DropToken(int slot, VogelBonusVO record)
    {
        Scene.Log.Info("DropPoint: " + record.dropPoint);
        var container = vBonusManager?.parent;
        if (bonusDropObject == null || container == null)
        {
            Scene.Log.Warning($"'{Name}' cannot drop a bird token: its token template or container is missing.");
            // Marked as dropped even though nothing fell, so the warning comes once per slot and
            // not every frame.
            record.dropped = true;
            return;
        }
        var token = Scene.Construct(() =>
        {
            var copy = bonusDropObject.Instantiate(Scene, Vector3.Zero, container);
            // Placed at the drawn point and not at the bird's position, so a long frame does not
            // shift the token.
            copy.Transform.LocalPosition = new Vector3(record.dropPoint, TokenHeight, 0f);
            copy.Transform.LocalRotation = Quaternion.Identity;
            copy.Name = $"{(IsCoin ? "Coin" : "Tree")}Token{slot}";
            return copy;
        });
        Scene.Log.Info($"Object instantiiert: x: {token.Transform.LocalPosition.X}, y: {token.Transform.Position.Y}");
        var manager = token.GetComponent<VogelBonusManager>();
        if (manager != null)
        {
            // The token shares the slot's record object, so a change made through either is seen
            // by both.
            manager.vBonus = record;
            manager.parent = clicker;
        }
        var picture = token.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Sprite = record.spriteBonus;
        token.Transform.LocalScale = Vector3.One;
        token.SetActive(true);
        record.dropped = true;
    }
}
