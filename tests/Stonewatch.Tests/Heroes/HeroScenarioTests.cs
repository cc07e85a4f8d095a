using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Platform.Render;
using Stonewatch.Player;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Battle;
using Stonewatch.Tests.Result;
using Stonewatch.Tests.Stages;

namespace Stonewatch.Tests.Heroes;

public sealed class HeroScenarioTests
{
    [Fact]
    public void Gold_from_three_wins_levels_a_hero_to_its_upgrade_whose_skill_then_fires_and_the_third_hero_joins_the_wall()
    {
        using var game = HeroGame.Lobby();
        var player = HeroGame.Player;
        for (int win = 0; win < 3; win++)
        {
            game.Win(() => BattleGame.Controller.StartBattle(BattleGame.FirstStage, 1));
            game.UntilButtons();
            game.Click(ResultGame.Ok);
            game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);
            game.Step(1f);
        }
        int hero = player.BattleCharacters[2];
        var owned = player.haveCharacterList[hero];
        var details = game.DetailsOf(hero);

        while (owned.level < HeroGrowth.LevelCap(owned))
        {
            game.Click(HeroGame.LevelUp);
            Assert.False(game.MessageOpen(), StageGame.Message(game));
        }
        game.Click(HeroGame.Upgrade);
        Assert.Equal(1, owned.grade);
        Assert.Equal(1f, details.label_SkillActive.alpha);
        Assert.Equal(Color.white, details.sprite_skillIconList[0].color);
        game.Click(HeroGame.DetailsClose);
        game.StepUntil(() => UI_HeroManager.instance is not null, maxSeconds: 2f);
        game.Step(0.1f);
        game.Click(HeroGame.RosterClose);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);
        game.Step(1f);

        var skills = new SkillLog();
        BattleGame.Controller.Events.Add(skills);
        game.Click("Lobby/Ui/Menu/Btn_Battle");
        game.StepUntil(() => game.IsLoaded(UI_Stage_Manager.ScreenName), maxSeconds: 2f);
        game.Step(0.2f);
        game.Click(StageGame.Start);
        int opened = DataManager.instance.CharacterData_Manager.GetCharacterData(owned.characterIndex).skillIndex[0];
        game.StepUntil(() => skills.Fired.Contains((2, opened)), maxSeconds: 120f);
        game.RunToResult();
        game.StepUntil(() => game.IsLoaded(Battle_UI.BattleResultScreen.Name), maxSeconds: 2f);
        game.UntilButtons();
        game.Click(ResultGame.Ok);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name), maxSeconds: 2f);
        game.Step(1f);

        var third = player.haveCharacterList.First(h => !h.isTeam);
        game.DetailsOf(third.haveIndex);
        game.Click(HeroGame.TeamButton);
        game.Click(HeroGame.Positions + 0);
        game.Step(2f);
        Assert.Equal(third.haveIndex, player.BattleCharacters[0]);
        Assert.Equal(3, HeroGame.Wall.spawnedPlayerList.Count(figure => figure is not null));
        Assert.Equal(third.haveIndex, HeroGame.Saved().BattleCharacters[0]);
    }

    private sealed class SkillLog : IBattleListener
    {
        public HashSet<(int Position, int Skill)> Fired { get; } = [];

        public void OnSkill(int positionIndex, SkillData skill) => Fired.Add((positionIndex, skill.index));
    }
}
