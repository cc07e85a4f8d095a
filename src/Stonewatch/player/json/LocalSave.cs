using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Data;
using Stonewatch.Platform.Devices;
using Stonewatch.Platform.Files;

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

    /// <summary>How <see cref="PlayerData.SaveDate"/> is written: local time to the second.</summary>
    public const string SaveDateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Stamps <see cref="PlayerData.SaveDate"/> with the local time and writes the player file; false when it could not be written.</summary>
    public static bool Save(PlayerData data) => Save(data, out _);

    /// <inheritdoc cref="Save(PlayerData)"/>
    /// <param name="failure">Why the file could not be written; null when it was.</param>
    public static bool Save(PlayerData data, out string? failure)
    {
        Log.Info("Save");
        data.SaveDate = Device.Now.ToString(SaveDateFormat, CultureInfo.InvariantCulture);
        return playerFile.Write(data, out failure);
    }

    /// <summary>
    /// Reads the player file, mends what older saves got wrong (<see cref="PlayerLoadFixUps"/>) and what does not fit
    /// the tables or itself (<see cref="PlayerRepair"/>). When anything was mended, the file as read is kept beside it
    /// and the mended state saved at once, so the next start is clean; a file that could not be kept is not replaced.
    /// </summary>
    /// <exception cref="TableLoadException">The file held no usable hero and the tables cannot give the starting heroes.</exception>
    public static SaveLoad<PlayerData> Load()
    {
        Log.Info("load");
        var load = playerFile.Read();
        if (load.Value is not { } data)
        {
            return load;
        }
        PlayerLoadFixUps.Apply(data);
        var mended = PlayerRepair.Apply(data);
        if (mended.Count == 0)
        {
            return load;
        }
        Log.Warning($"\"{PlayerFile}\" did not fit the game and was mended: {string.Join(", ", mended)}");
        string? kept = KeepAsRead(load.Status);
        if (kept is not null)
        {
            Save(data);
        }
        return load with { Mended = mended, KeptAs = kept };
    }

    private static string? KeepAsRead(ReadStatus read)
    {
        try
        {
            string kept = Runtime.Current.Storage.KeepCopy(PlayerFile, "mended", ofPreviousCopy: read == ReadStatus.LoadedFromBackup);
            Log.Warning($"\"{PlayerFile}\" as read was kept as \"{kept}\".");
            return kept;
        }
        catch (IOException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    public static bool SaveSetting(SettingData settings) => settingFile.Write(settings);

    /// <param name="settings">The settings to write.</param>
    /// <param name="failure">Why the file could not be written; null when it was.</param>
    public static bool SaveSetting(SettingData settings, out string? failure) => settingFile.Write(settings, out failure);

    public static SaveLoad<SettingData> LoadSetting() => settingFile.Read();
}
