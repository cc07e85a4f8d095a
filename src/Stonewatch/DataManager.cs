using Stonewatch.Data;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch;

/// <summary>
/// The one name the game reaches its tables and its running state by: <see cref="instance"/> is the table registry
/// (<see cref="GameTables"/>), the static state members are the running game's (<see cref="CurrentGame"/>). It sits
/// above both so that neither knows the other; it joins the texts' language to the game's settings.
/// </summary>
public static class DataManager
{
    /// <summary>Save-file name of the player data.</summary>
    public const string PlayerFile = LocalSave.PlayerFile;

    /// <summary>Save-file name of the settings.</summary>
    public const string SettingFile = LocalSave.SettingFile;

    // every use of the registry through here comes after this, so no text is fetched before the join
    static DataManager() =>
        GameTables.FollowGameLanguage(static () => CurrentGame.LanguageIndex, static value => CurrentGame.LanguageIndex = value);

    /// <inheritdoc cref="GameTables.instance"/>
    public static GameTables instance => GameTables.instance;

    /// <inheritdoc cref="GameTables.ShippedFolder"/>
    public static string ShippedFolder => GameTables.ShippedFolder;

    /// <inheritdoc cref="CurrentGame.playerData"/>
    public static PlayerData playerData
    {
        get => CurrentGame.playerData;
        set => CurrentGame.playerData = value;
    }

    /// <inheritdoc cref="CurrentGame.settingData"/>
    public static SettingData settingData
    {
        get => CurrentGame.settingData;
        set => CurrentGame.settingData = value;
    }

    public static bool HasPlayerFile => LocalSave.HasPlayerFile;

    public static bool HasSettingFile => LocalSave.HasSettingFile;

    /// <inheritdoc cref="GameTables.Use"/>
    public static IDisposable Use(GameTables data) => GameTables.Use(data);

    /// <inheritdoc cref="GameTables.LoadFrom"/>
    public static GameTables LoadFrom(string folder) => GameTables.LoadFrom(folder);

    /// <inheritdoc cref="CurrentGame.SaveHealth"/>
    public static SaveHealth SaveHealth => CurrentGame.SaveHealth;

    /// <inheritdoc cref="CurrentGame.Save"/>
    public static bool Save() => CurrentGame.Save();

    /// <inheritdoc cref="CurrentGame.SaveAll"/>
    public static bool SaveAll() => CurrentGame.SaveAll();

    /// <inheritdoc cref="CurrentGame.Load"/>
    public static SaveLoad<PlayerData> Load() => CurrentGame.Load();

    /// <inheritdoc cref="CurrentGame.SaveSetting"/>
    public static bool SaveSetting() => CurrentGame.SaveSetting();

    /// <inheritdoc cref="CurrentGame.LoadSetting"/>
    public static SaveLoad<SettingData> LoadSetting() => CurrentGame.LoadSetting();

    /// <inheritdoc cref="CurrentGame.LoadSettingOrSystem"/>
    public static SaveLoad<SettingData>? LoadSettingOrSystem(string systemLanguage) => CurrentGame.LoadSettingOrSystem(systemLanguage);

    /// <inheritdoc cref="CurrentGame.SetNewGame"/>
    public static void SetNewGame() => CurrentGame.SetNewGame();

    /// <inheritdoc cref="CurrentGame.SetContinue"/>
    public static SaveLoad<PlayerData> SetContinue() => CurrentGame.SetContinue();

    /// <inheritdoc cref="CurrentGame.ContinueOrNewGame"/>
    public static SaveLoad<PlayerData>? ContinueOrNewGame(out bool isNewGame) => CurrentGame.ContinueOrNewGame(out isNewGame);
}
