using Stonewatch.Data;

namespace Stonewatch.Training;

/// <summary>The UI table keys of the training screen (docs/strings.md).</summary>
public static class TrainingText
{
    public const int Title = 370;

    /// <summary>UI: the effect texts, one per effect type in the order of <see cref="TraningData.EffectType"/>; {0} the amount.</summary>
    public const int FirstEffect = 371;

    public const int Level = 380;
    public const int NextLevel = 381;
    public const int Max = 382;

    public static int Effect(TraningData.EffectType type) => FirstEffect + (int)type;
}
