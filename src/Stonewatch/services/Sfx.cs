using Stonewatch.Platform;

namespace Stonewatch.Services;

/// <summary>
/// The game's effect sounds, by the file names the sound files carry, and the one way to play them: only while the
/// player has sound effects on. Every sound goes through the audio service, whose voices keep a crowd of them clear.
/// </summary>
public static class Sfx
{
    public const string Press = "ui_press";
    public const string Click = UiParts.ClickSound;
    public const string Open = "ui_open";
    public const string Close = "ui_close";

    public const string Bow = "sfx_bow";
    public const string Bolt = "sfx_bolt";
    public const string Spell = "sfx_spell";
    public const string BladeThrow = "sfx_blade_throw";
    public const string Sword = "sfx_sword";
    public const string Charge = "sfx_charge";

    public const string HitArrow = "sfx_hit_arrow";
    public const string HitBolt = "sfx_hit_bolt";
    public const string HitSpell = "sfx_hit_spell";
    public const string HitBlade = "sfx_hit_blade";
    public const string HitSword = "sfx_hit_sword";
    public const string HitHeavy = "sfx_hit_heavy";

    public const string EnemyDeath = "sfx_enemy_death";
    public const string BossRoar = "sfx_boss_roar";
    public const string WallHit = "sfx_wall_hit";
    public const string WallLow = "sfx_wall_low";

    public const string Coin = "sfx_coin";
    public const string Gem = "sfx_gem";
    public const string Count = "sfx_count";

    public const string LevelUp = "sfx_level_up";
    public const string Upgrade = "sfx_upgrade";
    public const string CardTurn = "sfx_card_turn";
    public const string RareSummon = "sfx_rare_summon";

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> (0 to 1) when sound effects are on.</summary>
    public static void Play(string clip, float volume = 1f)
    {
        if (DataManager.settingData.On_SFX)
        {
            Runtime.Current.Audio.PlayOneShot(clip, volume);
        }
    }
}
