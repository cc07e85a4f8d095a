/*
 * Maps the settings record to and from save JSON through one flat contract, which SaveJson or a
 * SaveFile can take to write or read the settings.
 */
namespace Stonewatch.Player.Json;

/// <summary>The saved form of <see cref="SettingData"/>: its members in declaration order.</summary>
public static class SettingDataJson
{
    /// <summary>
    /// No field names a fallback for an absent member, and the setters store values unchecked, so
    /// LanguageIndex and the volumes arrive as the file has them. Volumes must be finite when
    /// saved, as SaveJsonWriter.Single throws on NaN or an infinity.
    /// </summary>
    public static JsonContract<SettingData> Contract { get; } = new JsonContract<SettingData>(static () => new SettingData())
        .Field("LanguageIndex", JsonCodecs.Int32, static s => s.LanguageIndex, static (s, v) => s.LanguageIndex = v)
        .Field("BGM_Vol", JsonCodecs.Single, static s => s.BGM_Vol, static (s, v) => s.BGM_Vol = v)
        .Field("SFX_Vol", JsonCodecs.Single, static s => s.SFX_Vol, static (s, v) => s.SFX_Vol = v)
        .Field("On_SFX", JsonCodecs.Boolean, static s => s.On_SFX, static (s, v) => s.On_SFX = v)
        .Field("On_BGM", JsonCodecs.Boolean, static s => s.On_BGM, static (s, v) => s.On_BGM = v)
        .Field("On_Effect", JsonCodecs.Boolean, static s => s.On_Effect, static (s, v) => s.On_Effect = v)
        .Field("On_Vibration", JsonCodecs.Boolean, static s => s.On_Vibration, static (s, v) => s.On_Vibration = v)
        .Field("On_ShowDamage", JsonCodecs.Boolean, static s => s.On_ShowDamage, static (s, v) => s.On_ShowDamage = v)
        .Field("On_FPSLimit", JsonCodecs.Boolean, static s => s.On_FPSLimit, static (s, v) => s.On_FPSLimit = v);
}
