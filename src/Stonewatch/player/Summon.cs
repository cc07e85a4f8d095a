using System.Globalization;
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Player;

/// <summary>
/// Summoning heroes for Jem in batches of 1, 10 and 100. Every draw picks uniformly among the heroes that can still
/// be given: a playable row not owned, or owned with fewer than <see cref="StarCap"/> stars. A batch is refused
/// unless enough stars are left for all of its draws, so no draw ever runs out of heroes; the caller saves once.
/// </summary>
public static class Summon
{
    /// <summary>A hero with this many stars is complete, whatever the star table holds.</summary>
    public const int StarCap = 387;

    public const int NoStarLeft = 33;
    public const int TooFewStarsLeft = 34;

    /// <summary>Jem for a batch of <paramref name="count"/> heroes.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The shop sells no such batch.</exception>
    public static long Price(int count) => count switch
    {
        1 => 30,
        10 => 270,
        100 => 2400,
        _ => throw new ArgumentOutOfRangeException(nameof(count), count, "The shop summons 1, 10 or 100 heroes."),
    };

    /// <summary>Character keys that can still be given, in table order.</summary>
    public static List<int> Candidates(PlayerData player)
    {
        var rows = GameTables.instance.CharacterData_Manager.characterDataList;
        var candidates = new List<int>(rows.Count);
        foreach (var row in rows)
        {
            if (row.isUse && (player.FindCharacter(row.index) is not { } owned || owned.starCount < StarCap))
            {
                candidates.Add(row.index);
            }
        }
        return candidates;
    }

    /// <summary>Stars summons can still give: what each candidate lacks of the cap, the whole cap for one not owned.</summary>
    public static long GainableStars(PlayerData player)
    {
        long stars = 0;
        foreach (int characterIndex in Candidates(player))
        {
            stars += StarCap - (long)(player.FindCharacter(characterIndex)?.starCount ?? 0);
        }
        return stars;
    }

    /// <summary>
    /// Summons <paramref name="count"/> heroes. Refused (nothing changed, no draws) when fewer stars are left than
    /// draws — Message 33 for one, 34 for a batch — or for too little Jem (8); otherwise pays and gives every draw.
    /// </summary>
    public static (OperationResult Result, IReadOnlyList<SummonDraw> Draws) Run(PlayerData player, int count, RandomSource random)
    {
        long price = Price(count);
        if (GainableStars(player) < count)
        {
            return (OperationResult.Refused(count == 1 ? NoStarLeft : TooFewStarsLeft), []);
        }
        if (!player.goods.TryAdd(GoodsKind.Jem, -price))
        {
            return (OperationResult.Refused(HeroGrowth.ShortOfJem), []);
        }
        var draws = new SummonDraw[count];
        for (int i = 0; i < count; i++)
        {
            // the candidates change as heroes join or fill up, so each draw looks again
            var candidates = Candidates(player);
            int characterIndex = candidates[random.Range(0, candidates.Count)];
            bool isNew = player.FindCharacter(characterIndex) is null;
            var hero = player.AddCharacter(characterIndex);
            draws[i] = new SummonDraw(hero.haveIndex, characterIndex, isNew, hero.starCount);
        }
        return (OperationResult.Paid(GoodsKind.Jem, price), draws);
    }

    /// <summary>Stars <paramref name="haveIndex"/> gained in <paramref name="draws"/>; the draw that brought a hero in gave none.</summary>
    public static int StarsGained(IReadOnlyList<SummonDraw> draws, int haveIndex)
    {
        int gained = 0;
        foreach (var draw in draws)
        {
            if (draw.HaveIndex == haveIndex && !draw.IsNew)
            {
                gained++;
            }
        }
        return gained;
    }

    /// <summary>
    /// A result card's star line: the stars the hero had within its star step before the summon, plus those it
    /// gained, over what the step asks for.
    /// </summary>
    public static string StarLabel(StarData step, int starCount, int gained)
    {
        int below = step.index >= 1 ? step.needTotalStar - step.needStar : 0;
        return string.Format(CultureInfo.InvariantCulture, "{0}+{1}/{2}", starCount - gained - below, gained, step.needStar);
    }
}
