using Stonewatch.Player;

namespace Stonewatch.Tests.Player.Growth;

public sealed class HeroGrowthTests
{
    // shipped rows: Level 1 costs 43 gold, level 20 costs 141; Upgrade 0 needs level 20 and 50 gems, grade 1 caps at 40,
    // grade 4 is the last (needLevel 0) and the level table ends at 100 (price 0)
    [Theory]
    [InlineData(0, 1, 43, null, 43)]
    [InlineData(0, 1, 42, 7, 0)]
    [InlineData(0, 20, 1_000_000, 6, 0)]    // at the grade's cap, however much gold
    [InlineData(1, 20, 141, null, 141)]     // one grade up, the same level grows again
    [InlineData(1, 40, 1_000_000, 6, 0)]
    [InlineData(4, 99, 1_000_000, null, 20402)]   // the last grade is capped by the level table
    [InlineData(4, 100, 1_000_000, 5, 0)]
    [InlineData(1, 100, 1_000_000, 5, 0)]   // past its grade's cap (a damaged save): the table's end is told first
    public void Level_up_checks_the_table_end_the_grade_cap_and_the_gold_in_that_order(int grade, int level, long money, int? refusal, long paid)
    {
        using var fixture = PlayerFixture.Shipped();
        var (player, hero) = OneHero(h => (h.grade, h.level) = (grade, level));
        player.goods.Money = money;

        var result = HeroGrowth.LevelUp(player, 0);

        Assert.Equal((refusal, paid), (result.Refusal, result.Price));
        Assert.Equal(refusal is null ? level + 1 : level, hero.level);
        Assert.Equal(money - paid, player.goods.Money);
    }

    [Theory]
    [InlineData(0, 19, 1000, 10, 0)]
    [InlineData(0, 20, 49, 8, 0)]
    [InlineData(0, 20, 50, null, 50)]
    [InlineData(3, 80, 1000, null, 1000)]
    [InlineData(4, 100, 1_000_000, 9, 0)]
    public void Upgrade_checks_the_last_grade_the_level_and_the_gems_in_that_order(int grade, int level, long jem, int? refusal, long paid)
    {
        using var fixture = PlayerFixture.Shipped();
        var (player, hero) = OneHero(h => (h.grade, h.level) = (grade, level));
        player.goods.Jem = jem;

        var result = HeroGrowth.Upgrade(player, 0);

        Assert.Equal((refusal, paid), (result.Refusal, result.Price));
        Assert.Equal(refusal is null ? grade + 1 : grade, hero.grade);
        Assert.Equal(jem - paid, player.goods.Jem);
    }

    [Theory]
    [InlineData(0, 4, 12, 0)]
    [InlineData(0, 5, null, 5)]
    [InlineData(9, 275, null, 275)]
    [InlineData(10, 1000, 11, 0)]
    public void Awakening_checks_the_last_step_and_the_books(int awake, long book, int? refusal, long paid)
    {
        using var fixture = PlayerFixture.Shipped();
        var (player, hero) = OneHero(h => h.awakeCount = awake);
        player.goods.Book = book;

        var result = HeroGrowth.Awake(player, 0);

        Assert.Equal((refusal, paid), (result.Refusal, result.Price));
        Assert.Equal(refusal is null ? awake + 1 : awake, hero.awakeCount);
        Assert.Equal(book - paid, player.goods.Book);
    }

    // shipped Star rows: grade 0 needs 1 piece in all and 1000 gold, grade 1 needs 1 + 2 = 3 and 3000, grade 8 is the last
    [Theory]
    [InlineData(0, 0, 1_000_000, 14, 0)]
    [InlineData(0, 1, 999, 7, 0)]
    [InlineData(0, 1, 1000, null, 1000)]
    [InlineData(1, 2, 1_000_000, 14, 0)]    // 2 pieces gathered is the step's own need, not the running total
    [InlineData(1, 3, 3000, null, 3000)]
    [InlineData(8, 1000, 1_000_000_000, 13, 0)]
    public void Star_upgrade_compares_the_gathered_total_and_spends_no_stars(int starGrade, int starCount, long money, int? refusal, long paid)
    {
        using var fixture = PlayerFixture.Shipped();
        var (player, hero) = OneHero(h => (h.starGrade, h.starCount) = (starGrade, starCount));
        player.goods.Money = money;

        var result = HeroGrowth.StarUpgrade(player, 0);

        Assert.Equal((refusal, paid), (result.Refusal, result.Price));
        Assert.Equal(refusal is null ? starGrade + 1 : starGrade, hero.starGrade);
        Assert.Equal(starCount, hero.starCount);
        Assert.Equal(money - paid, player.goods.Money);
    }

    [Fact]
    public void The_level_cap_is_the_grades_needed_level_and_at_the_last_grade_the_end_of_the_table()
    {
        using var fixture = PlayerFixture.Shipped();

        Assert.Equal([20, 40, 60, 80, 100], Enumerable.Range(0, 5).Select(g => HeroGrowth.LevelCap(new PlayerData.Character { grade = g })));
    }

    // a damaged row: a price below 0, or a price above 0 on the table's last row -> a last step that pays nothing
    [Theory]
    [InlineData("1,-43,0,0,0,0", 1)]
    [InlineData("100,500,395,1,1,2", 100)]
    public void A_level_row_with_no_real_next_step_is_the_last_and_never_pays_the_player(string row, int level)
    {
        var texts = Stonewatch.Tests.Data.Registry.TableTexts.Shipped();
        var lines = texts["Level"].ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        lines[level] = row;
        using var fixture = PlayerFixture.With(new Dictionary<string, string> { ["Level"] = string.Join('\n', lines) + "\n" });
        var (player, hero) = OneHero(h => (h.grade, h.level) = (4, level));
        player.goods.Money = 1000;

        Assert.Equal(HeroGrowth.LevelAtEnd, HeroGrowth.LevelUp(player, 0).Refusal);
        Assert.Equal((level, 1000L), (hero.level, player.goods.Money));
        Assert.True(LastStep.Is(HeroGrowth.LevelUpPrice(hero)));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(-5, true)]
    public void A_price_below_1_means_no_more(long price, bool last) => Assert.Equal(last, LastStep.Is(price));

    [Theory]
    [InlineData(0, new[] { false, false, false, false })]
    [InlineData(1, new[] { true, false, false, false })]
    [InlineData(4, new[] { true, true, true, true })]
    public void Skill_slots_open_one_per_grade(int grade, bool[] open)
    {
        var hero = new PlayerData.Character { grade = grade };

        Assert.Equal(open, Enumerable.Range(0, 4).Select(slot => SkillSlots.IsUnlocked(hero, slot)));
    }

    private static (PlayerData Player, PlayerData.Character Hero) OneHero(Action<PlayerData.Character> set)
    {
        var player = new PlayerData();
        var hero = player.AddCharacter(0);
        set(hero);
        return (player, hero);
    }
}
