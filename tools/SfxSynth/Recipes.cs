namespace SfxSynth;

/// <summary>Every sound the game ships, each a recipe named as the file it writes.</summary>
public static partial class Recipes
{
    // built from properties rather than fields, so the list never depends on the order partial files initialise in
    public static IReadOnlyList<Sound> All { get; } =
    [
        UiPress, UiClick, UiOpen, UiClose,
        Bow, Bolt, Spell, BladeThrow, Sword, Charge,
        HitArrow, HitBolt, HitSpell, HitBlade, HitSword, HitHeavy,
        EnemyDeath, BossRoar, WallHit, WallLow,
        Coin, Gem, Count, AdReward, Win, Lose, BattleEnd,
        LevelUp, Upgrade, CardTurn, RareSummon,
    ];

    /// <summary>The same layers again at <paramref name="ratio"/> times their pitch: the clangy overtones of bells and metal.</summary>
    private static Voice[] Overtones(Voice[] voices, double ratio, double gain, double decay) =>
        [.. voices.Select(v => v with { Frequency = v.Frequency * ratio, Gain = v.Gain * gain, Envelope = new() { Decay = decay } })];
}
