namespace Stonewatch.Meta;

/// <summary>Keys of the UI and Message string table entries the settings window shows.</summary>
internal static class SettingText
{
    public const int Title = 130;
    public const int Music = 131;
    public const int SoundEffects = 132;
    public const int Effects = 133;
    public const int Vibration = 134;
    public const int ShowDamage = 135;
    public const int FpsLimit = 136;
    public const int Achievements = 137;
    public const int Leaderboards = 138;
    public const int Close = 139;
}
