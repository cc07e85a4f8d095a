/*
 * Formats the state of a Campaign as text, setting the real player beside the expected one. The
 * currency arrays here, the campaign's earned amounts and the model's spent amounts are matched by
 * index, so they must keep one order. Line only reads, while Summary also tries purchases through
 * Blocked to learn from their refusals what holds the player back. Numbers go through Invariant,
 * so the output doesn't change with the machine's culture.
 */
using System.Globalization;
using System.Text;
using Stonewatch.Data;
using Stonewatch.Player;

namespace Progression;

/// <summary>The lines the progression run prints: one per span of battles, and the summary.</summary>
public static class Report
{
    private static readonly GoodsKind[] currencies = [GoodsKind.Money, GoodsKind.Jem, GoodsKind.Book, GoodsKind.Hammer];
    private static readonly string[] currency_names = ["gold", "gems", "books", "hammers"];

    /// <summary>
    /// Here wins and span count only the battles since the previous line, while the stage and
    /// currencies are the campaign's current values. The caller does the subtraction.
    /// </summary>
    public static string Line(Campaign run, int wins, int span)
    {
        var player = run.Player;
        var team = GreedySpending.Team(player);
        var model = run.Expected;
        var line = new StringBuilder();
        line.Append(Invariant($"{run.Battles,4} {run.HighestStage,4} (p {run.Step,3})  lv"));
        foreach (int hero in team)
        {
            var c = player.haveCharacterList[hero];
            line.Append(Invariant($" {c.level}/{c.grade}/{c.awakeCount}"));
        }
        line.Append("  items");
        foreach (int slot in GreedySpending.WornItems(player))
        {
            line.Append(Invariant($" {player.haveItemList[slot]!.level}"));
        }
        line.Append(' ');
        for (int i = 0; i < currencies.Length; i++)
        {
            line.Append(Invariant($" {currency_names[i]} {player.goods.Amount(currencies[i]):N0}"));
        }
        line.Append(Invariant($"  won {wins}/{span}"));
        line.Append(Invariant($" | {model.TeamSize} heroes lv {model.Level}/{model.Grade}/{model.Awake}, items {model.ItemLevel}"));
        return line.ToString();
    }

    public static string Summary(Campaign run)
    {
        var player = run.Player;
        var text = new StringBuilder();
        text.AppendLine(Invariant($"after {run.Battles} battles: {run.Wins} won, highest stage {run.HighestStage} (p {run.Step}); expected player: {run.Expected.TeamSize} heroes at level {run.Expected.Level}"));
        var model = run.Expected;
        // Gold, gems, books, hammers: the same order as currencies, since the loop below reads
        // them with one index.
        double[] modelSpent = [model.GoldSpent, model.GemsSpent, model.BooksSpent, model.HammersSpent];
        for (int i = 0; i < currencies.Length; i++)
        {
            text.AppendLine(Invariant($"  {currency_names[i],-8} earned {run.Earned[i],12:N0}, left {player.goods.Amount(currencies[i]),10:N0}; the expected player has spent {modelSpent[i],12:N0}"));
        }
        // Blocked makes real purchase attempts, so it runs after the amounts left have been
        // written above.
        text.AppendLine("  next purchase refused: " + Blocked(player));
        text.AppendLine("  melee heroes' share of the damage: " + MeleeShare("normal stages", run.NormalDamage) + ", " + MeleeShare("boss stages", run.BossDamage));
        return text.ToString().TrimEnd();
    }

    // after the greedy spending every purchase is refused; the weakest hero's and item's refusals say what ran out
    private static string Blocked(PlayerData player)
    {
        var team = GreedySpending.Team(player);
        if (team.Count == 0)
        {
            return "no hero on the wall";
        }
        // MinBy throws on an empty list of ints, hence the early return above. Among equal levels
        // the hero first on the wall is taken.
        int weakest = team.MinBy(hero => player.haveCharacterList[hero].level);
        // These calls are the game's own operations, not queries: one that is accepted changes the
        // player and reads as "bought". They give only refusals when the player has already spent
        // all that can be spent.
        var parts = new List<string>
        {
            "level " + Why(HeroGrowth.LevelUp(player, weakest)),
            "grade " + Why(HeroGrowth.Upgrade(player, weakest)),
            "awakening " + Why(HeroGrowth.Awake(player, weakest)),
        };
        var items = GreedySpending.WornItems(player);
        // WornItems sorts by enchant level, so the first slot holds the least enchanted item.
        parts.Add("enchant " + (items.Count > 0 ? Why(ItemOperations.Enchant(player, items[0])) : "no item worn"));
        return string.Join(", ", parts);
    }

    /// <summary>
    /// A tally without damage gives 0.0 %, not a division by zero. With 300 of 1200 damage from
    /// melee heroes it reads "25.0 % of 1,200"; the share of heroes beside it shows whether that is
    /// more than their number would suggest.
    /// </summary>
    private static string MeleeShare(string battles, DamageTally tally) =>
        Invariant($"{battles} {tally.DamageShare(CharacterData_Manager.AttackType.Melee):0.0} % of {tally.Total:N0} (melee {tally.HeroShare(CharacterData_Manager.AttackType.Melee):0.0} % of the heroes)");

    /// <summary>
    /// A null refusal means the purchase went through. A refusal not listed here is printed as it
    /// is, so a new one still shows up in the summary.
    /// </summary>
    private static string Why(OperationResult result) => result.Refusal switch
    {
        null => "bought",
        HeroGrowth.ShortOfMoney => "short of gold",
        HeroGrowth.ShortOfJem => "short of gems",
        HeroGrowth.ShortOfBook => "short of books",
        ItemOperations.ShortOfHammer => "short of hammers",
        HeroGrowth.LevelAtEnd or HeroGrowth.GradeAtEnd or HeroGrowth.AwakeAtEnd or ItemOperations.LevelAtEnd => "at the end",
        HeroGrowth.LevelAtCap => "at the grade's level cap",
        HeroGrowth.LevelBelowUpgrade => "level below the upgrade",
        ItemOperations.LevelAtCap => "at the grade's enchant cap",
        { } other => Invariant($"refused ({other})"),
    };

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given; a plain string
    /// parameter would already have been formatted with the current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
