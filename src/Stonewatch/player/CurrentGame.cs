using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Player.Json;

namespace Stonewatch.Player;

/// <summary>
/// The running game's player state and settings, one copy per runtime (<see cref="Runtime.Locals"/>), so games side
/// by side keep their own; and the operations that start, save and load them through <see cref="LocalSave"/>.
/// </summary>
public static class CurrentGame
{
    /// <summary>The running game's player state; constructor defaults until a new game or a continue sets it up.</summary>
    public static PlayerData playerData
    {
        get => State.playerData;
        set => State.playerData = value;
    }

    /// <summary>The running game's options; defaults until <see cref="LoadSetting"/>.</summary>
    public static SettingData settingData
    {
        get => State.settingData;
        set => State.settingData = value;
    }

    /// <summary>The language of the running game's settings; 0 outside a game, where there are no settings.</summary>
    public static int LanguageIndex
    {
        get => Runtime.HasCurrent ? settingData.LanguageIndex : 0;
        set => settingData.LanguageIndex = value;
    }

    /// <summary>How the running game's saves have gone: what is not on disk, and whether the player knows.</summary>
    public static SaveHealth SaveHealth => State.saveHealth;

    private static Held State => Runtime.Current.Locals.Get<Held>();

    /// <summary>
    /// Writes the player state, and the settings too while their last write failed, since every save point writes
    /// again what is not on disk; false (and logged) when the player file could not be written. <see cref="SaveHealth"/>
    /// records how each write went.
    /// </summary>
    public static bool Save()
    {
        bool saved = WritePlayer();
        if (SaveHealth.IsFailing(LocalSave.SettingFile))
        {
            WriteSettings();
        }
        return saved;
    }

    /// <summary>Saves as <see cref="Save"/> does; true only when nothing is left unsaved, the player file or the settings.</summary>
    public static bool SaveAll()
    {
        Save();
        return !SaveHealth.Unsaved;
    }

    /// <summary>Reads the player file into <see cref="playerData"/>; a file that gave nothing leaves a fresh default.</summary>
    public static SaveLoad<PlayerData> Load()
    {
        var load = LocalSave.Load();
        playerData = load.Value ?? new PlayerData();
        return load;
    }

    /// <summary>Writes the settings, and the player state too while its last write failed; false (and logged) when the settings file could not be written.</summary>
    public static bool SaveSetting()
    {
        bool saved = WriteSettings();
        if (SaveHealth.IsFailing(LocalSave.PlayerFile))
        {
            WritePlayer();
        }
        return saved;
    }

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
        var load = LocalSave.HasSettingFile ? LoadSetting() : null;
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
        if (load.Value is null && !LocalSave.HasPlayerFile)
        {
            SetNewGame();
        }
        return load;
    }

    /// <summary>
    /// What a start of play runs on: the saved game continued (<see cref="SetContinue"/>), or a new game where there is
    /// no save. The load is null when there was no file; <paramref name="isNewGame"/> says whether a new game began.
    /// </summary>
    /// <exception cref="TableLoadException">A new game was due and the tables cannot give the starting heroes.</exception>
    public static SaveLoad<PlayerData>? ContinueOrNewGame(out bool isNewGame)
    {
        if (!LocalSave.HasPlayerFile)
        {
            SetNewGame();
            isNewGame = true;
            return null;
        }
        var load = SetContinue();
        isNewGame = load.Value is null && !LocalSave.HasPlayerFile;
        return load;
    }

    private static bool WritePlayer()
    {
        bool saved = LocalSave.Save(playerData, out string? failure);
        SaveHealth.Record(LocalSave.PlayerFile, failure);
        return saved;
    }

    private static bool WriteSettings()
    {
        bool saved = LocalSave.SaveSetting(settingData, out string? failure);
        SaveHealth.Record(LocalSave.SettingFile, failure);
        return saved;
    }

    // "ko", or with a region: "ko-KR", "ko_KR"
    private static bool IsKorean(string language) =>
        language.StartsWith("ko", StringComparison.OrdinalIgnoreCase) && (language.Length == 2 || language[2] is '-' or '_');

    private sealed class Held
    {
        public PlayerData playerData = new();
        public SettingData settingData = new();
        public readonly SaveHealth saveHealth = new();
    }
}
