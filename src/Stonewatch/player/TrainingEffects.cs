using Stonewatch.Data;

namespace Stonewatch.Player;

/// <summary>What the team's training does outside a battle; its battle bonuses are the battle's training block.</summary>
public static class TrainingEffects
{
    // the wave training is the eighth row, by position and by key
    private const int wave_training = 7;
    private const int wave_training_key = 8;

    /// <summary>Waves a stage run may ask for: "DefaultRepeatCount", raised by the wave training for each of its levels; at least 1.</summary>
    public static int MaxWaves(PlayerData player)
    {
        var data = GameTables.instance;
        int[] levels = player.traningCounts;
        int trained = levels.Length > wave_training ? levels[wave_training] : 0;
        long max = data.systemConst.GetConst("DefaultRepeatCount") + (long)trained * data.TraningData_Manager.GetTraningData(wave_training_key).value;
        return (int)Math.Clamp(max, 1L, int.MaxValue);
    }
}
