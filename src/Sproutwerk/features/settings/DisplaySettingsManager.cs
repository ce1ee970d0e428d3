using Sproutwerk.Engine;

namespace Sproutwerk;

/// <summary>
/// The settings for how the game shows itself: the number notation, reduced motion and the lower frame rate while
/// the window is not in front. Each control starts as its stored setting says and stores every change.
/// </summary>
public class DisplaySettingsManager : Persistable
{
    /// <summary>The notations of the segments, left to right.</summary>
    public static readonly NumberNotation[] Notations = [NumberNotation.Standard, NumberNotation.Short, NumberNotation.Scientific];

    public SegmentedChoice? notation;
    public Toggle? reducedMotion;
    public Toggle? lowerFrameRate;

    protected override void Start()
    {
        var settings = GameRuntime.Settings;
        if (notation != null)
        {
            notation.Show(Array.IndexOf(Notations, NotationChoice.OfRun.Current));
            notation.Chose += index => NotationChoice.OfRun.Choose(Notations[index], GameRuntime.Settings);
        }
        if (reducedMotion != null)
        {
            reducedMotion.IsOn = MotionChoice.OfRun.Reduced;
            reducedMotion.Changed += on => MotionChoice.OfRun.Choose(on, GameRuntime.Settings);
        }
        if (lowerFrameRate != null)
        {
            lowerFrameRate.IsOn = FrameRateChoice.LowerWhenUnfocused(settings);
            lowerFrameRate.Changed += on => GameRuntime.Settings.SetInt(FrameRateChoice.SettingKey, on ? 1 : 0);
        }
    }
}
