using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Tests.Data.Registry;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Battle.Widgets;

/// <summary>Paths of the battle widgets, a game waiting in the lobby, and a table set with small team skills to place.</summary>
internal static class WidgetGame
{
    public const string Clock = "Battle/Ui/Timer/Lbl_Time";
    public const string WallNumber = "Battle/Ui/WallHP/Bar_HP/Lbl_HP";
    public const string Floating = "Battle/Ui/Floating";
    public const string Positions = "Battle/Ui/Positions/Pos_";
    public const string TeamSkills = "Battle/Ui/TeamSkills/Grid_TeamSkill";
    public const string PassiveInfo = "Battle/Ui/Window_PassiveInfo";
    public const string PassiveInfoText = "Battle/Ui/Window_PassiveInfo/Lbl_Comment";

    /// <summary>The first stage, whose enemies come one by one.</summary>
    public const int FirstStage = 1001;

    /// <summary>Team passives of the fixture tables: 7 adds attack, 12 adds wall hit points, 13 is a ten-second team buff.</summary>
    public const int AttackPassive = 7;
    public const int WallPassive = 12;
    public const int AttackBuff = 13;

    public const int AttackValue = 30;
    public const int WallValue = 1000;

    /// <summary>Description of skill 7: one placeholder more than the panel fills.</summary>
    public const string AttackPassiveText = "{0}/{1}/{2}/[{3}]";

    /// <summary>A new game on its first lobby, two starting heroes on wall positions 2 and 3.</summary>
    public static TestGame InLobby()
    {
        var game = TestGame.Start().WaitReady();
        game.StartToLobby();
        game.Step(2f);
        return game;
    }

    /// <summary>The shipped tables plus the three fixture team skills.</summary>
    public static GameTables WithTeamSkills()
    {
        var texts = TableTexts.Shipped();
        texts["Skill"] += $"{AttackPassive},SmallBanner,PASSIVE_ADD_ATK,glyph_sword,PASSIVE,ADD_ATK,FALSE,TEAM,0,0,{AttackValue},0,0,TRUE\n"
            + $"{WallPassive},SmallRampart,PASSIVE_ADD_WALLHP,glyph_wall,PASSIVE,ADD_WALLHP,FALSE,TEAM,0,0,{WallValue},0,0,TRUE\n"
            + $"{AttackBuff},SmallHorn,BUFF_ADD_ATK,glyph_fire,BUFF,ADD_ATK,FALSE,TEAM,20,10,{AttackValue},0,0,TRUE\n";
        foreach (var (table, first) in new[] { ("string_SkillName", "Small"), ("string_SkillDesc", AttackPassiveText) })
        {
            texts[table] += $"{AttackPassive},{first},{first},\n{WallPassive},wall,wall,\n{AttackBuff},horn,horn,\n";
        }
        return TableTexts.Load(texts);
    }

    public static SkillData Skill(int index) => DataManager.instance.skillData_Manager.GetSkillData(index);

    /// <summary>Starts a stage run, waits for <paramref name="count"/> enemies and holds the heroes' fire, so only the test hits.</summary>
    public static List<PlayerCharacter> EnemiesOnField(this TestGame game, int count)
    {
        game.StartStage();
        var enemies = Character_Manager.instance.SpawnedEnemyList;
        game.StepUntil(() => enemies.Count >= count, maxSeconds: 10f);
        Battle_Manager.instance.StopBattlePlayerCharacter();
        return enemies;
    }

    /// <summary>Starts a stage run and steps until its clock has started.</summary>
    public static Battle_Manager StartStage(this TestGame game, int waves = 5)
    {
        var battle = Battle_Manager.instance;
        battle.StartBattle(FirstStage, waves);
        game.StepUntil(() => UI_Timer.instance!.label_Time.alpha > 0f, maxSeconds: 5f);
        return battle;
    }
}
