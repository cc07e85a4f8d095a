/*
 * Checks the effects shown where shots strike: that projectiles named by the character table have
 * one, that effect copies return to their pool on time and come out fresh, and that showing them
 * does not alter a fight. The pool tests spawn from BulletFX_Manager inside a ShotRange and step
 * the game around pushTime and flashSeconds. The last test plays whole battles through the Battle
 * helper and compares their log hashes.
 */
using Stonewatch.Battle;
using Stonewatch.Platform.Physics;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Battle.Shots;

public sealed class ShotEffectTests
{
    [Fact]
    public void Every_projectile_a_character_row_names_is_a_template_with_an_impact_effect()
    {
        using var game = TestGame.Start().WaitReady();
        game.StartToLobby();
        var bullets = Bullet_Manager.instance.BulletObjectList;
        foreach (var row in DataManager.instance.CharacterData_Manager.characterDataList)
        {
            foreach (string name in new[] { row.bulletName, row.skillBulletName })
            {
                // A row may hold "0" in either column; no template is looked up for it.
                if (name == "0")
                {
                    continue;
                }
                var template = bullets.Find(t => t.name == name);
                Assert.True(template is not null, $"character {row.index} names the projectile \"{name}\"");
                var bullet = template!.GetRequiredComponent<Bullet>();
                Assert.NotNull(bullet.impactParticle);
                // enemy shots act on arrival; hero shots need a volume to hit with
                Assert.Equal(!name.StartsWith("Enemy", StringComparison.Ordinal), template.GetComponent<BoxTrigger>() is not null);
            }
        }
    }

    [Fact]
    public void An_effect_goes_back_to_its_pool_once_its_time_is_up()
    {
        using var range = ShotRange.Open();
        var effects = BulletFX_Manager.instance;
        var fx = effects.SpawnBulletFX(effects.ObjectList[0].name)!.GetRequiredComponent<BulletFX>();
        // The two steps stop 0.1 s short of pushTime and then 0.1 s past it, which brackets the
        // moment of return.
        range.Game.Step(fx.pushTime - 0.1f);
        Assert.False(fx.IsSpare);
        range.Game.Step(0.2f);
        Assert.True(fx.IsSpare);
    }

    [Fact]
    public void An_effect_taken_back_and_shown_again_at_once_times_its_new_showing_only()
    {
        using var range = ShotRange.Open();
        var effects = BulletFX_Manager.instance;
        string name = effects.ObjectList[0].name;
        var fx = effects.SpawnBulletFX(name)!.GetRequiredComponent<BulletFX>();
        // Half the first showing is still to run when the effect is taken back. With a pushTime of
        // 1 s, a leftover timer would end the new showing after 0.5 s, well before the check at
        // 0.9 s.
        range.Game.Step(fx.pushTime * 0.5f);
        fx.PushObject();
        BulletFX again;
        // The pool may hand out other copies first, so copies are drawn until the one just
        // returned comes round.
        do
        {
            again = effects.SpawnBulletFX(name)!.GetRequiredComponent<BulletFX>();
        }
        while (!ReferenceEquals(again, fx));

        range.Game.Step(fx.pushTime - 0.1f);
        Assert.False(fx.IsSpare);
        range.Game.Step(0.2f);
        Assert.True(fx.IsSpare);
    }

    [Fact]
    public void A_reused_effect_flashes_afresh_each_time_it_is_shown()
    {
        using var range = ShotRange.Open();
        var effects = BulletFX_Manager.instance;
        var template = effects.BulletFXList.First(t => t.GetRequiredComponent<BulletFX>().flash is not null);
        // The manager takes an effect from the bullet that carries it, so a throwaway bullet
        // delivers the template; MakePool then builds the copies the loop draws from.
        effects.AddObject(new Bullet { impactParticle = template });
        effects.MakePool();
        // one more showing than the pool holds, so the first copy comes round again
        for (int shown = 0; shown <= BulletFX_Manager.PoolSize; shown++)
        {
            var fx = effects.SpawnBulletFX(template.name)!.GetRequiredComponent<BulletFX>();
            range.Game.Step(1f / 60f);
            Assert.True(fx.flash!.color.a > 0f, $"showing {shown + 1}: the flash is lit as the effect appears");
            // Runs just past the flash, which must have faded to exactly 0; the step of pushTime
            // after it then outlasts the rest of the showing.
            range.Game.Step(fx.flashSeconds + 0.05f);
            Assert.Equal(0f, fx.flash.color.a);
            range.Game.Step(fx.pushTime);
            Assert.True(fx.IsSpare);
        }
    }

    [Fact]
    public void Turning_effects_off_shows_none_and_leaves_the_battle_exactly_as_it_was()
    {
        // Both battles share a seed and differ in the setting alone, so an effect that swayed a
        // logged event would split the hashes.
        var (onHash, onShown) = Battle(effects: true);
        var (offHash, offShown) = Battle(effects: false);
        Assert.True(onShown > 0, "with effects on, shots show their effects");
        Assert.Equal(0, offShown);
        Assert.Equal(onHash, offHash);
    }

    /// <summary>
    /// Fights stage 1001 for one wave from seed 7 and returns the log's hash with the largest
    /// number of effects seen out at once.
    /// </summary>
    private static (string Hash, int EffectsShown) Battle(bool effects)
    {
        using var game = TestGame.Start(seed: 7).WaitReady();
        game.StartToLobby();
        DataManager.settingData.On_Effect = effects;
        game.Step(2f);
        var battle = Battle_Manager.instance;
        bool? won = null;
        // Subscribed before the battle starts, so that its end cannot be missed.
        battle.BattleEnded += result => won = result;
        battle.StartBattle(1001, 1);
        var shown = game.Object("Battle/World/ShotEffects");
        int most = 0;
        game.StepUntil(() =>
        {
            // The peak is kept because effects go back to their pool; a count taken after the
            // battle could be 0 even with effects on.
            most = Math.Max(most, shown.ChildCount);
            return won is not null;
        }, maxSeconds: 120f);
        // Two nearly empty logs would have equal hashes and prove nothing, so the fight must have
        // left a real record.
        Assert.True(battle.Log.Count > 20, "the heroes fought");
        return (battle.Log.Hash, most);
    }
}
