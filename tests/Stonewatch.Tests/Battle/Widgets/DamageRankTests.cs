/*
 * Checks the damage ranking, a screen loaded on top of the battle. The first test writes damage
 * totals straight into two heroes and the battle, loads the screen and reads each bar by its path;
 * the second closes the screen with its button. Both step a short time after loading before they
 * touch the screen.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Heroes;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Battle.Widgets;

public sealed class DamageRankTests
{
    private const string Bars = "DamageRank/Ui/Spr_Window/Scroll_HeroBar/Grid_HeroBar/HeroBar_";

    // damage of the heroes on wall positions 2 and 3 -> the positions ranked first and second, with their shares
    public static TheoryData<long, long, int[], string[]> Rankings => new()
    {
        { 300, 100, [2, 3], ["75.00 %", "25.00 %"] },   // most damage first
        { 100, 300, [3, 2], ["75.00 %", "25.00 %"] },   // a later wall slot can lead
        { 200, 200, [2, 3], ["50.00 %", "50.00 %"] },   // a tie keeps wall order
        { 0, 0, [2, 3], ["0.00 %", "0.00 %"] },         // nobody dealt damage: 0 %, not a broken number
    };

    [Theory, MemberData(nameof(Rankings))]
    public void The_ranking_lists_heroes_by_damage_ties_in_wall_order(long second, long third, int[] order, string[] shares)
    {
        using var game = WidgetGame.InLobby();
        var heroes = Character_Manager.instance.spawnedPlayerList;
        heroes[2]!.statManager.playerStat.totalDamage = second;
        heroes[3]!.statManager.playerStat.totalDamage = third;
        // The battle total has to match the heroes' sum, because the shares are measured against
        // it: 300 of 400 is 75.00 %. In the last row it is zero too, which makes the share 0 / 0.
        Battle_Manager.instance.BattleStat.totalDamage = second + third;

        Screens.Load(DamageRankScreen.Name, additive: true);
        game.Step(0.1f);

        for (int rank = 0; rank < order.Length; rank++)
        {
            // order holds wall positions, while rank is the place in the list and names the bar:
            // in the second row, rank 0 expects the hero of position 3 in HeroBar_00.
            var hero = heroes[order[rank]]!;
            string name = DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.CharacterName, hero.characterIndex);
            string bar = Bars + rank.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(name, game.Text(bar + "/HeroCard/Lbl_Name"));
            var card = game.Find<UI_HeroList>(bar + "/HeroCard/Card");
            Assert.Equal((hero.haveCharacterIndex, 0f), (card.haveCharacterIndex, card.label_Team.alpha));
            Assert.Equal(hero.statManager.playerStat.totalDamage.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), game.Text(bar + "/Lbl_DamageValue"));
            Assert.Equal(shares[rank], game.Text(bar + "/Lbl_DamagePercent"));
        }
        // Ranks start at 00, so two heroes fill 00 and 01, and a bar 02 would be one too many.
        Assert.False(game.Runtime.World.FindPath(Bars + "02") is not null, "only heroes on the wall are ranked");
    }

    [Fact]
    public void Closing_the_ranking_leaves_the_battle_screen()
    {
        using var game = WidgetGame.InLobby();
        Screens.Load(DamageRankScreen.Name, additive: true);
        game.Step(0.1f);

        game.Click("DamageRank/Ui/Spr_Window/Btn_Close");

        Assert.False(game.IsLoaded(DamageRankScreen.Name));
        Assert.True(game.IsLoaded(BattleScreen.Name));
    }
}
