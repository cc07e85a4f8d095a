using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Data;

public sealed partial class DataManager
{
    /// <summary>The running game's player state; constructor defaults until a new game or a continue sets it up.</summary>
    public static PlayerData playerData
    {
        get => Current.playerData;
        set => Current.playerData = value;
    }

    /// <summary>The running game's options; defaults until <see cref="LoadSetting"/>.</summary>
    public static SettingData settingData
    {
        get => Current.settingData;
        set => Current.settingData = value;
    }

    public static bool HasPlayerFile => LocalSave.HasPlayerFile;

    public static bool HasSettingFile => LocalSave.HasSettingFile;

    private static GameState Current => Runtime.Current.Locals.Get<GameState>();

    /// <summary>Writes the player state; false (and logged) when the file could not be written.</summary>
    public static bool Save() => LocalSave.Save(playerData);

    /// <summary>Reads the player file into <see cref="playerData"/>; a file that gave nothing leaves a fresh default.</summary>
    public static SaveLoad<PlayerData> Load()
    {
        var load = LocalSave.Load();
        playerData = load.Value ?? new PlayerData();
        return load;
    }

    public static bool SaveSetting() => LocalSave.SaveSetting(settingData);

    /// <summary>Reads the settings file into <see cref="settingData"/>; a file that gave nothing leaves the defaults.</summary>
    public static SaveLoad<SettingData> LoadSetting()
    {
        var load = LocalSave.LoadSetting();
        settingData = load.Value ?? new SettingData();
        return load;
    }

    /// <summary>
    /// The start-up's settings: the stored ones, or, when there is no usable file, the defaults with the text language
    /// of the system (Korean for a Korean system, English for any other). The load is null when there was no file.
    /// </summary>
    public static SaveLoad<SettingData>? LoadSettingOrSystem(string systemLanguage)
    {
        var load = HasSettingFile ? LoadSetting() : null;
        if (load?.Value is null)
        {
            settingData.LanguageIndex = IsKorean(systemLanguage)
                ? (int)StringData_Manager.Language.KOREA
                : (int)StringData_Manager.Language.ENGLISH;
        }
        return load;
    }

    /// <summary>Sets up a new game in place of the current state; nothing is written until the first save.</summary>
    /// <exception cref="TableLoadException">The tables cannot give the starting heroes.</exception>
    public static void SetNewGame()
    {
        var fresh = new PlayerData();
        fresh.Init();
        playerData = fresh;
    }

    /// <summary>
    /// Continues the saved game. When neither the file nor its previous copy could be parsed, the bad files are kept
    /// aside and a new game starts in their place, rather than a game with no heroes; the result says so, so the
    /// player can be told. A file that is there but cannot be opened at all is left alone and no new game starts,
    /// since its first save would replace it.
    /// </summary>
    public static SaveLoad<PlayerData> SetContinue()
    {
        var load = Load();
        if (load.Value is null && !HasPlayerFile)
        {
            SetNewGame();
        }
        return load;
    }

    // "ko", or with a region: "ko-KR", "ko_KR"
    private static bool IsKorean(string language) =>
        language.StartsWith("ko", StringComparison.OrdinalIgnoreCase) && (language.Length == 2 || language[2] is '-' or '_');

    private sealed class GameState
    {
        public PlayerData playerData = new();
        public SettingData settingData = new();
    }
}
