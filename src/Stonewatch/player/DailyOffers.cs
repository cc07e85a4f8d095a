using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Player;

/// <summary>
/// The shop's three daily hero offers, as positions in the character table. They favour heroes the player owns
/// and can still give stars to; a player owning fewer than three such heroes is offered one hero from each band
/// of table rows instead. Only playable rows are offered, and never the same hero twice.
/// </summary>
public static class DailyOffers
{
    // the fallback reads the character rows as three bands of this many, one offer from each
    private const int band_rows = 13;

    // draws of an owned hero already offered, after which the bands are used after all
    private const int max_failed_tries = 100;

    /// <summary>Rolls the three offers from the owned heroes (or the bands) and fills each offer's stock.</summary>
    public static void Roll(PlayerData player, RandomSource random)
    {
        var positions = FromOwned(player, random) ?? FromBands(random);
        Stock(player, positions);
    }

    /// <summary>Rolls one offer from each band of table rows and fills each offer's stock: what a new game starts with.</summary>
    public static void RollBands(PlayerData player, RandomSource random) => Stock(player, FromBands(random));

    private static void Stock(PlayerData player, int[] positions)
    {
        int stock = GameTables.instance.systemConst.GetConst("Shop_CharacterCount");
        for (int k = 0; k < PlayerData.ShopOffers; k++)
        {
            player.shopCharacterIndex[k] = positions[k];
            player.shopCharacterCounts[k] = stock;
        }
    }

    private static int[]? FromOwned(PlayerData player, RandomSource random)
    {
        var characters = GameTables.instance.CharacterData_Manager;
        var owned = new List<int>();
        foreach (var hero in player.haveCharacterList)
        {
            // a damaged save may hold a key the table lacks, an enemy-only row, or the same hero twice
            if (hero.starCount < Summon.StarCap && characters.Dic_Index.TryGetValue(hero.characterIndex, out int position)
                && characters.characterDataList[position].isUse && !owned.Contains(position))
            {
                owned.Add(position);
            }
        }
        if (owned.Count < PlayerData.ShopOffers)
        {
            return null;
        }
        var chosen = new List<int>(PlayerData.ShopOffers);
        int failed = 0;
        while (chosen.Count < PlayerData.ShopOffers)
        {
            int position = owned[random.Range(0, owned.Count)];
            if (chosen.Contains(position))
            {
                if (++failed > max_failed_tries)
                {
                    return null;
                }
                continue;
            }
            chosen.Add(position);
        }
        return [.. chosen];
    }

    // a band without a playable row (a short or reordered table) offers any playable row not offered yet, and a
    // table with fewer than three playable heroes (which the table check lets through) repeats one
    private static int[] FromBands(RandomSource random)
    {
        var rows = GameTables.instance.CharacterData_Manager.characterDataList;
        var chosen = new int[PlayerData.ShopOffers];
        for (int band = 0; band < PlayerData.ShopOffers; band++)
        {
            var taken = chosen.AsSpan(0, band);
            var playable = Playable(rows, band * band_rows, Math.Min(rows.Count, (band + 1) * band_rows), taken);
            if (playable.Count == 0)
            {
                playable = Playable(rows, 0, rows.Count, taken);
            }
            if (playable.Count == 0)
            {
                playable = Playable(rows, 0, rows.Count, []);
            }
            chosen[band] = playable[random.Range(0, playable.Count)];
        }
        return chosen;
    }

    private static List<int> Playable(IReadOnlyList<CharacterData> rows, int from, int to, ReadOnlySpan<int> taken)
    {
        var playable = new List<int>(Math.Max(0, to - from));
        for (int position = from; position < to; position++)
        {
            if (rows[position].isUse && !taken.Contains(position))
            {
                playable.Add(position);
            }
        }
        return playable;
    }
}
