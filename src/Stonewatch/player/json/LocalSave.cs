using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Platform.Devices;

namespace Stonewatch.Player.Json;

/// <summary>
/// The player file and the settings file of the current runtime's store. A load that finds nothing usable gives no
/// value, and says whether a file was set aside, so the game can tell the player before it starts afresh.
/// </summary>
public static class LocalSave
{
    /// <summary>Save-file name of the player data.</summary>
    public const string PlayerFile = "PlayerData";

    /// <summary>Save-file name of the settings.</summary>
    public const string SettingFile = "SettingData";

    private static readonly SaveFile<PlayerData> playerFile = new(PlayerFile, PlayerDataJson.Contract);
    private static readonly SaveFile<SettingData> settingFile = new(SettingFile, SettingDataJson.Contract);

    public static bool HasPlayerFile => playerFile.Exists;

    public static bool HasSettingFile => settingFile.Exists;

    /// <summary>Stamps <see cref="PlayerData.SaveDate"/> with the local time and writes the player file; false when it could not be written.</summary>
    public static bool Save(PlayerData data) => Save(data, out _);

    /// <inheritdoc cref="Save(PlayerData)"/>
    /// <param name="failure">Why the file could not be written; null when it was.</param>
    public static bool Save(PlayerData data, out string? failure)
    {
        Log.Info("Save");
        data.SaveDate = Device.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        return playerFile.Write(data, out failure);
    }

    /// <summary>Reads the player file and mends what older saves got wrong (<see cref="PlayerLoadFixUps"/>).</summary>
    public static SaveLoad<PlayerData> Load()
    {
        Log.Info("load");
        var load = playerFile.Read();
        if (load.Value is { } data)
        {
            PlayerLoadFixUps.Apply(data);
        }
        return load;
    }

    public static bool SaveSetting(SettingData settings) => settingFile.Write(settings);

    /// <param name="settings">The settings to write.</param>
    /// <param name="failure">Why the file could not be written; null when it was.</param>
    public static bool SaveSetting(SettingData settings, out string? failure) => settingFile.Write(settings, out failure);

    public static SaveLoad<SettingData> LoadSetting() => settingFile.Read();
}
