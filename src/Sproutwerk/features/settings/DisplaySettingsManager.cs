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
        var settings = Run.Services.Settings;
        if (notation != null)
        {
            notation.Show(Array.IndexOf(Notations, Run.Shared<NotationChoice>().Current));
            notation.Chose += index => Run.Shared<NotationChoice>().Choose(Notations[index], Run.Services.Settings);
        }
        if (reducedMotion != null)
        {
            reducedMotion.IsOn = Run.Shared<MotionChoice>().Reduced;
            reducedMotion.Changed += on => Run.Shared<MotionChoice>().Choose(on, Run.Services.Settings);
        }
        if (lowerFrameRate != null)
        {
            lowerFrameRate.IsOn = FrameRateChoice.LowerWhenUnfocused(settings);
            lowerFrameRate.Changed += on => Run.Services.Settings.SetInt(FrameRateChoice.SettingKey, on ? 1 : 0);
        }
    }
}
