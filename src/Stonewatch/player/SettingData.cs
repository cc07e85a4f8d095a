namespace Stonewatch.Player;

/// <summary>
/// The player's options. The settings file writes the fields in declaration order under these names, so neither
/// the order nor the names may change.
/// </summary>
public sealed class SettingData
{
    /// <summary>Column of the string tables: 0 Korean, 1 English.</summary>
    public int LanguageIndex;

    /// <summary>Music volume, 0 to 1; kept for the file, nothing reads it.</summary>
    public float BGM_Vol = 1f;

    /// <summary>Sound-effect volume, 0 to 1; kept for the file, nothing reads it.</summary>
    public float SFX_Vol = 1f;

    public bool On_SFX = true;
    public bool On_BGM = true;

    /// <summary>Visual hit effects.</summary>
    public bool On_Effect = true;

    public bool On_Vibration;

    /// <summary>Floating damage numbers.</summary>
    public bool On_ShowDamage = true;

    public bool On_FPSLimit = true;
}
