using Stonewatch.Player;
using Stonewatch.Tests.Data.Registry;

namespace Stonewatch.Tests.Player;

public sealed class TrainingEffectsTests
{
    // the wave training (the eighth row) raised to three waves a level; "DefaultRepeatCount" stays the shipped 3
    private static readonly Dictionary<string, string> three_waves_a_level = new()
    {
        ["Traning"] = TableTexts.Shipped()["Traning"].Replace(",REPEATCOUNT,1,", ",REPEATCOUNT,3,"),
    };

    // wave training level -> waves a stage run may ask for
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 9)]
    [InlineData(-5, 1)]                  // never fewer than one
    [InlineData(int.MaxValue, int.MaxValue)]   // a huge level does not wrap
    public void The_wave_training_adds_its_value_per_level_to_the_default_waves(int level, int waves)
    {
        using var fixture = PlayerFixture.With(three_waves_a_level);
        var player = new PlayerData();
        player.traningCounts[7] = level;

        Assert.Equal(waves, TrainingEffects.MaxWaves(player));
    }
}
