/*
 * Checks the panel of team skill icons: its order, its cooldowns, its description window and what
 * goes when a hero leaves. Each test installs data with known team skills, enters the lobby and
 * shows skills either on the panel itself or through Battle_Manager, which also keeps the team
 * bonus. New icons are taken from the end of ActivePassiveList, so entries already there do not
 * matter.
 */
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Battle.Widgets;

public sealed class TeamSkillPanelTests
{
    [Fact]
    public void Team_skills_are_named_by_two_digit_index_and_listed_by_it()
    {
        // The data must be in place before the lobby is built. Disposal runs in reverse order, so
        // the game is gone before the registry is.
        using var registry = DataManager.Use(WidgetGame.WithTeamSkills());
        using var game = WidgetGame.InLobby();
        var panel = UI_ActivePassive_Manager.instance!;

        panel.Show(WidgetGame.Skill(WidgetGame.WallPassive), 2);
        panel.Show(WidgetGame.Skill(WidgetGame.AttackPassive), 3);
        game.Step(0.1f);
        // The list keeps the order of showing, wall first, while the place on screen follows the
        // index in the name.
        var (wall, attack) = (panel.ActivePassiveList[^2], panel.ActivePassiveList[^1]);

        // The leading zero makes text order agree with number order: 07 sorts before 12, but a
        // bare 7 would sort after it.
        Assert.StartsWith("12 ", wall.gameObject.name);
        Assert.StartsWith("07 ", attack.gameObject.name);
        Assert.True(attack.transform.position.X < wall.transform.position.X, "07 is listed after 12");
    }

    [Fact]
    public void A_hero_leaving_the_wall_withdraws_exactly_its_own_passives()
    {
        using var registry = DataManager.Use(WidgetGame.WithTeamSkills());
        using var game = WidgetGame.InLobby();
        var panel = UI_ActivePassive_Manager.instance!;
        var battle = Battle_Manager.instance;
        var bonus = battle.passiveStat;
        battle.ShowTeamSkill(WidgetGame.Skill(WidgetGame.AttackPassive), 3);
        battle.ShowTeamSkill(WidgetGame.Skill(WidgetGame.WallPassive), 3);
        battle.ShowTeamSkill(WidgetGame.Skill(WidgetGame.AttackBuff), 3);
        battle.ShowTeamSkill(WidgetGame.Skill(WidgetGame.AttackPassive), 5);
        // as the three passives would have added to the team's bonus
        bonus.add_Atk += 2 * WidgetGame.AttackValue;
        bonus.add_WallHP += WidgetGame.WallValue;
        // The maximum is worked out again from the bonus just written, so raised includes
        // WallValue and the later drop can be measured against it.
        battle.InitWallMax();
        long raised = battle.BattleStat.maxWallHP;
        var (attack, wall, buff, other) = (panel.ActivePassiveList[^4], panel.ActivePassiveList[^3], panel.ActivePassiveList[^2], panel.ActivePassiveList[^1]);
        int before = panel.ActivePassiveList.Count;

        battle.WithdrawTeamPassives(3);

        // Position 3 showed three skills, but only its two passives go; the buff stays.
        Assert.Equal(before - 2, panel.ActivePassiveList.Count);
        Assert.True(attack.IsSpare && wall.IsSpare);
        Assert.Contains(buff, panel.ActivePassiveList);
        Assert.Contains(other, panel.ActivePassiveList);
        Assert.Equal(WidgetGame.AttackValue, bonus.add_Atk);   // the passive of position 5 stays
        Assert.Equal(raised - WidgetGame.WallValue, battle.BattleStat.maxWallHP);
        Assert.Equal(battle.BattleStat.maxWallHP.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text(WidgetGame.WallNumber));
        // The wall was not hit, so the bar must still be full against the lowered maximum.
        Assert.Equal(1f, UI_Battle_Wall_HP.instance!.UISlider.Value);
    }

    [Theory]
    [InlineData(false, 10f)]   // the buff's own time
    [InlineData(true, 5f)]     // halved by the speed-up
    public void A_buff_icon_cools_down_over_the_buff_time_then_leaves_the_panel(bool speedUp, float seconds)
    {
        using var registry = DataManager.Use(WidgetGame.WithTeamSkills());
        using var game = WidgetGame.InLobby();
        DataManager.playerData.isOnSpeed2 = speedUp;
        var panel = UI_ActivePassive_Manager.instance!;

        panel.Show(WidgetGame.Skill(WidgetGame.AttackBuff), 2);
        var buff = panel.ActivePassiveList[^1];
        game.Step(seconds * 0.5f);
        float half = buff.sprite.fillAmount;
        // This stops 0.1 s short of the end: 5 + 4.9 = 9.9 s of 10, or 2.5 + 2.4 = 4.9 s of 5 with
        // the speed-up. The step after it passes the end by 0.1 s and adds the time the icon takes
        // to shrink away.
        game.Step(seconds * 0.5f - 0.1f);
        bool listed = panel.ActivePassiveList.Contains(buff);
        game.Step(0.2f + UI_ActivePassive.ShrinkSeconds);

        Assert.Equal(0.5f, half, 0.02f);
        Assert.True(listed, "the buff left before its time");
        Assert.DoesNotContain(buff, panel.ActivePassiveList);
        Assert.True(buff.IsSpare);
    }

    [Fact]
    public void Holding_an_icon_shows_its_description_with_unfilled_placeholders_empty()
    {
        using var registry = DataManager.Use(WidgetGame.WithTeamSkills());
        using var game = WidgetGame.InLobby();
        var panel = UI_ActivePassive_Manager.instance!;
        panel.Show(WidgetGame.Skill(WidgetGame.AttackPassive), 2);
        game.Step(0.1f);
        var icon = panel.ActivePassiveList[^1];
        var button = icon.GetRequiredComponent<Button>();
        var window = game.Find<Widget>(WidgetGame.PassiveInfo);

        game.Runtime.Ui.Press(button);
        game.Step(0.1f);
        bool shown = window.IsVisible;
        // The text is read while the button is held, because releasing it hides the window.
        string text = game.Text(WidgetGame.PassiveInfoText);
        game.Runtime.Ui.Release(button);
        game.Step(0.1f);

        Assert.True(shown);
        // Only the first placeholder gets the skill's value; the two numbers after it read 0 and
        // the text between the brackets is empty.
        Assert.Equal($"{WidgetGame.AttackValue}/0/0/[]", text);
        Assert.False(window.IsVisible);
        Assert.Equal(1f, icon.transform.localScale.X);
    }
}
