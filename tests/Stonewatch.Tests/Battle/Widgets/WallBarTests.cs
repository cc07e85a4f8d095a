/*
 * Checks that the wall's number and bar agree with the battle's own wall hit points, first
 * untouched and then after one blow.
 */
using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;

namespace Stonewatch.Tests.Battle.Widgets;

public sealed class WallBarTests
{
    [Fact]
    public void The_wall_bar_starts_full_at_the_maximum_and_follows_a_blow()
    {
        using var game = WidgetGame.InLobby();
        var stat = Battle_Manager.instance.BattleStat;
        // Saved before the blow, because the same label is read again afterwards for the lowered
        // value.
        string full = game.Text(WidgetGame.WallNumber);

        game.EnemiesOnField(1);
        Battle_Manager.instance.DamageWall(1234);
        var bar = UI_Battle_Wall_HP.instance!.UISlider;

        Assert.Equal(stat.maxWallHP.ToString(CultureInfo.InvariantCulture), full);
        Assert.Equal(stat.wallHP.ToString(CultureInfo.InvariantCulture), game.Text(WidgetGame.WallNumber));
        Assert.Equal((float)stat.wallHP / stat.maxWallHP, bar.Value, 0.0001f);
    }
}
