using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Data.Heroes;

public sealed class ShippedHeroTablesTests
{
    [Fact]
    public void The_shipped_hero_growth_and_skill_tables_load_cleanly_and_agree()
    {
        using var runtime = new Runtime(seed: 1);
        using var _ = Util.UseFolder(Path.Combine(AppContext.BaseDirectory, "Datas"));

        var characters = new CharacterData_Manager();
        var skills = new SkillData_Manager();
        var levels = new LevelData_Manager();
        var upgrades = new UpgradeData_Manager();
        var stars = new StarData_Manager();
        var awakenings = new AwakeData_Manager();

        // a misspelt skill name would only be logged, not stop the load
        Assert.Empty(runtime.Log.Entries);
        foreach (var hero in characters.characterDataList.Where(c => c.isUse))
        {
            Assert.All(hero.skillIndex, key => Assert.True(skills.Dic_Index.ContainsKey(key), $"hero {hero.index} names skill {key}, which is not in the skill table"));
        }
        // the growth screens stop at the first price of 0, so the last step must have one
        Assert.Equal(0, levels.levelDataList[^1].price);
        Assert.Equal(0, upgrades.upgradeDataList[^1].price);
        Assert.Equal(0, stars.starDataList[^1].price);
        Assert.Equal(0, awakenings.awakeDataList[^1].price);
    }
}
