using System.Numerics;
using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The balloon: rises from the bottom every 50 seconds (the first after 70) at a random place, and pays a random
/// bonus when caught. Every cycle start and every catch saves the game.
/// </summary>
public partial class BalloonManager : Persistable
{
    public const float CycleLength = 50f;
    public const float TimerAtStart = -20f;
    public const float RisingSpeed = 60f;

    public GameObject? realBalloon;
    public SoundId clickSound;
    public Template? pfClickPopup;
    public GameObject? parent;
    public float timer;
    public RectPlacement? balloonPlacement;

    /// <summary>The balloon's place on the canvas: x from the left, y upwards from the bottom.</summary>
    public Vector2 airOffset;

    /// <summary>
    /// Where a caught or waiting balloon waits: 150 above the top of the canvas. Measured in canvas units, so it is out
    /// of sight (and out of reach) whatever the size of the window.
    /// </summary>
    private float ParkingHeight => Scene.Camera.CanvasSize.Y + 150f;

    protected override void Start()
    {
        airOffset = new Vector2(NewPlace(), ParkingHeight);
        balloonPlacement = realBalloon?.Transform.Placement;
        if (balloonPlacement == null) Scene.Log.Warning($"'{Name}' has no balloon placed on a canvas to move.");
        Place();
        timer = TimerAtStart;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        timer += dt;
        if (timer > CycleLength)
        {
            timer = 0f;
            airOffset = new Vector2(NewPlace(), 0f);
            GlobalManager.Save(Run);
        }
        else
        {
            airOffset.Y += RisingSpeed * dt;
        }
        Place();
    }

    /// <summary>Pays a catch: money (50 %), oxygen (45 %) or a diamond (5 %), and saves.</summary>
    public void BalloonShooted()
    {
        PlaySound(clickSound, Vector3.Zero);
        airOffset.Y = ParkingHeight;
        var currency = Currencies.Draw(Scene.Random);
        var amount = currency.BaseReward(Run.Items());
        Run.Counter(currency.ClickName).AddClicks(amount, true);
        ShowMessage(NumberFormat.Full(amount, Run.Notation) + currency.PopupSuffix);
        Run.Record.totalBalloonsCollected++;
        TaskCounting.Count(Run.Record, false, false, true);
        GlobalManager.Save(Run);
    }

    public void ShowMessage(string message)
    {
        if (pfClickPopup != null && parent != null) ValuePopup.Create(Vector3.Zero, message, pfClickPopup, parent);
    }

    private int NewPlace() => Scene.Random.Range(50, 750);

    /// <summary>Our canvas measures y downwards from the top, so the height above the bottom is written as a negative y.</summary>
    private void Place()
    {
        if (balloonPlacement != null) balloonPlacement.AnchoredPosition = new Vector2(airOffset.X, -airOffset.Y);
    }
}
