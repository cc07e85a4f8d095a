/*
 * Checks the hit point bars over the enemies: the share they show, how they follow an enemy, and
 * their return to the pool. The share test takes a bar from the pool and feeds it numbers, while
 * the others put enemies on the field, hit them through Damage and look the bar up with Bar. The
 * last test also counts damage numbers with ShownNumbers.
 */
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform.Cameras;

namespace Stonewatch.Tests.Battle.Widgets;

public sealed class EnemyBarTests
{
    [Theory]
    [InlineData(9_000_000_001L, 10_000_000_000L, 0.9f)]   // billions: the share is formed before any conversion to float
    [InlineData(long.MaxValue, long.MaxValue, 1f)]         // the largest numbers do not overflow the division
    [InlineData(5L, 0L, 0f)]                               // no maximum: an empty bar, not a broken one
    [InlineData(-5L, 100L, 0f)]                            // below zero stays at empty
    [InlineData(150L, 100L, 1f)]                           // above the maximum stays full
    public void A_bar_shows_the_enemy_share_of_its_hit_points(long current, long max, float shown)
    {
        using var game = WidgetGame.InLobby();
        var bar = UI_Battle_HP_Manager.instance!.PopObject(0).GetRequiredComponent<UI_Enemy_HP>();

        bar.UpdateHP(current, max);

        Assert.Equal(shown, bar.Value);
    }

    [Fact]
    public void A_bar_follows_its_enemy_and_goes_back_to_the_pool_when_it_dies()
    {
        using var game = WidgetGame.InLobby();
        var enemy = game.EnemiesOnField(1)[0];
        var bar = Bar(enemy);
        game.Step(0.5f);

        var over = Camera.main.WorldToCanvasPoint(enemy.transform.position);
        // Vector3 is a struct, so at and before keep this point while the bar moves on. It is
        // saved while the enemy lives, since the asserts run only after the bar has gone back to
        // the pool.
        var at = bar.transform.position;
        var before = at;
        game.Step(0.5f);
        // Enemies walk towards smaller X, so a bar that follows must have moved that way.
        bool moved = bar.transform.position.X < before.X;
        enemy.Damage(enemy.EnemyStat.HP_Max, false);

        Assert.Equal(over.X + bar.offset.X, at.X, 0.01f);
        Assert.Equal(over.Y + bar.offset.Y, at.Y, 0.01f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), bar.transform.localScale);
        Assert.True(moved, "the bar stays behind its walking enemy");
        Assert.True(bar.IsSpare);
        Assert.Null(UI_Battle_HP_Manager.instance!.BarOf(enemy));
    }

    [Fact]
    public void A_hit_lowers_only_the_bar_of_the_enemy_hit()
    {
        using var game = WidgetGame.InLobby();
        var enemies = game.EnemiesOnField(2);
        var (hit, other) = (enemies[0], enemies[1]);
        long left = hit.EnemyStat.HP_current;
        long otherLeft = other.EnemyStat.HP_current;
        float otherShown = Bar(other).Value;

        hit.Damage(left / 2, false);

        // Subtracting left / 2 keeps the odd hit point that integer division drops: of 101, a hit
        // of 50 leaves 51.
        Assert.Equal((float)(left - left / 2) / hit.EnemyStat.HP_Max, Bar(hit).Value, 0.001f);
        Assert.Equal(otherShown, Bar(other).Value);
        Assert.Equal(otherLeft, other.EnemyStat.HP_current);   // enemies of one pool must not share their hit points
    }

    [Theory]
    [InlineData(true, 1)]    // numbers on: one number per hit
    [InlineData(false, 0)]   // numbers off: none, and the bar still drops
    public void Hits_show_numbers_only_when_the_setting_is_on_and_always_lower_the_bar(bool showDamage, int numbers)
    {
        using var game = WidgetGame.InLobby();
        DataManager.settingData.On_ShowDamage = showDamage;
        var enemy = game.EnemiesOnField(1)[0];
        // Only the difference to this count is compared, so numbers already showing do not matter.
        int before = ShownNumbers(game);

        enemy.Damage(enemy.EnemyStat.HP_Max / 2, false);

        Assert.Equal(numbers, ShownNumbers(game) - before);
        Assert.Equal(0.5f, Bar(enemy).Value, 0.01f);
    }

    /// <summary>
    /// BarOf gives null once the enemy has died and its bar is released, so this is for living
    /// enemies only.
    /// </summary>
    private static UI_Enemy_HP Bar(PlayerCharacter enemy) => UI_Battle_HP_Manager.instance!.BarOf(enemy)!;

    private static int ShownNumbers(Hosting.TestGame game)
    {
        int count = 0;
        foreach (var child in game.Object(WidgetGame.Floating).Children)
        {
            // Inactive children and children without a UI_DamageHUD do not count as numbers on
            // show.
            if (child.activeSelf && child.GetComponent<UI_DamageHUD>() is not null)
            {
                count++;
            }
        }
        return count;
    }
}
