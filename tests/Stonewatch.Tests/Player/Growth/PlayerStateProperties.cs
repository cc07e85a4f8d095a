/*
 * Runs generated sequences of steps against one player on the shipped tables, to find orders of
 * actions that leave its records contradicting each other. Run applies a step, has AssertWhole
 * compare the currencies, item slots, worn items and battle positions, and then writes, reads and
 * rewrites the save. Steps build on the state left by those before them, and a step that has
 * nothing to act on does nothing. A failed check throws with the step's number, and the sequence
 * is then shortened while it still fails.
 */
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;
using Stonewatch.Data;
using Stonewatch.Player;
using Stonewatch.Player.Json;

namespace Stonewatch.Tests.Player.Growth;

/// <summary>Random sequences of what the player can do to heroes, decks and items, with the state checked whole after every step.</summary>
public sealed class PlayerStateProperties
{
    // one thing the player does; A and B pick its hero, position, item, type or amount from what exists at that moment
    public sealed record Step(int Kind, int A, int B);

    /// <summary>
    /// The kinds are drawn evenly from 20 entries, so 4 and 5, listed three times, each come up 15
    /// % of the time and the others 5 %. A and B are raw numbers that Apply later reduces to the
    /// range in force.
    /// </summary>
    private static readonly Gen<Step[]> steps =
        // items come in and go on heroes more often than anything else, so swaps and full inventories happen
        (from kind in Gen.Elements(0, 1, 2, 3, 4, 4, 4, 5, 5, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15)
         from a in Gen.Choose(0, 999)
         from b in Gen.Choose(0, 999)
         select new Step(kind, a, b)).ArrayOf();

    /// <summary>
    /// Dropping a step leaves a sequence that can still run, because Apply fits A and B to whatever
    /// exists by then. The shrinking ends at an empty sequence, which offers nothing more to drop.
    /// </summary>
    [Property(MaxTest = 300)]
    public Property Every_step_keeps_currencies_equipment_and_the_wall_whole_and_the_save_reloads_the_same() =>
        Prop.ForAll(Arb.From(steps, WithoutOneStep), Run);

    // a failing sequence shrinks by dropping steps, down to the few that break the state
    private static IEnumerable<Step[]> WithoutOneStep(Step[] sequence) =>
        Enumerable.Range(0, sequence.Length).Select(drop => sequence.Where((_, i) => i != drop).ToArray());

    /// <summary>
    /// Builds a fresh fixture and player for each sequence, so a shortened one is judged from the
    /// same start as the one it came from.
    /// </summary>
    private static void Run(Step[] sequence)
    {
        using var fixture = PlayerFixture.Shipped();
        var player = new PlayerData();
        player.Init();
        for (int i = 0; i < sequence.Length; i++)
        {
            Apply(player, fixture.Data, sequence[i]);
            string after = $"after step {i} {sequence[i]}";
            AssertWhole(player, after);
            string saved = SaveJson.Write(PlayerDataJson.Contract, player);
            // Comparing the two texts needs no equality on the player itself, and a value lost or
            // altered on reading shows up as a difference.
            Assert.True(saved == SaveJson.Write(PlayerDataJson.Contract, SaveJson.Read(PlayerDataJson.Contract, saved)), $"{after}: the save reloads differently");
        }
    }

    private static void Apply(PlayerData player, GameTables tables, Step step)
    {
        var heroes = player.haveCharacterList;
        var items = player.useHaveItemIndexList;
        // With 3 heroes an A of 7 picks 7 % 3 = 1. With none the index is -1, and the guards on
        // the cases below then skip the step.
        int hero = heroes.Count > 0 ? step.A % heroes.Count : -1;
        // The list holds slot numbers, so B picks a place in the list and the slot is read from
        // there: with slots 1, 3, 0 listed, a B of 5 gives place 2, which is slot 0.
        int slot = items.Count > 0 ? items[step.B % items.Count] : -1;
        switch (step.Kind)
        {
            case 0:
                var playable = tables.CharacterData_Manager.characterDataList.Where(row => row.isUse).ToList();
                player.AddCharacter(playable[step.A % playable.Count].index);
                break;
            case 1 when hero >= 0:
                // The position comes from B because A has already chosen the hero; taking both
                // from A would tie each hero to certain positions.
                player.PlaceTeamHero(step.B % PlayerData.DeckSize, hero);
                break;
            case 2:
                player.RemoveTeamHero(step.A % PlayerData.DeckSize);
                break;
            case 3:
                player.SwitchDeck(step.A % 2);
                break;
            // The guard is needed here because AddItem itself goes past the inventory limit.
            case 4 when !player.IsInventoryFull():
                var rows = tables.ItemData_Manager.itemDataList;
                int grade = step.B % 5;
                // Starts the item at the level the grade below had to reach, as if just upgraded:
                // 9 for grade 1, 36 for grade 4. A lower level would be a state that upgrading
                // cannot produce.
                player.AddItem(rows[step.A % rows.Count].index, grade, grade == 0 ? 0 : tables.ItemData_Manager.GetItemGradeData(grade - 1).needLevel);
                break;
            case 5 when hero >= 0 && slot >= 0:
                // Results are ignored here and in the growth steps: a refusal is a fair outcome,
                // and the state must hold either way.
                ItemOperations.Equip(player, hero, slot);
                break;
            case 6 when hero >= 0:
                ItemOperations.Unequip(player, hero, (ItemData.ItemType)(step.B % 3));
                break;
            case 7 when slot >= 0:
                ItemOperations.Enchant(player, slot);
                break;
            case 8 when slot >= 0:
                ItemOperations.Upgrade(player, slot);
                break;
            case 9 when slot >= 0:
                ItemOperations.Decompose(player, slot);
                break;
            case 10:
                // Squaring spreads the amounts, from 0 through 1000 at a B of 10 to 9,980,010 at
                // 999, so that both cheap and costly steps can be paid for at times.
                player.goods.TryAdd((GoodsKind)(step.A % 4), (long)step.B * step.B * 10);
                break;
            case 11 when hero >= 0:
                HeroGrowth.LevelUp(player, hero);
                break;
            case 12 when hero >= 0:
                HeroGrowth.Upgrade(player, hero);
                break;
            case 13 when hero >= 0:
                HeroGrowth.Awake(player, hero);
                break;
            case 14 when hero >= 0:
                HeroGrowth.StarUpgrade(player, hero);
                break;
            case 15 when hero >= 0:
                heroes[hero].starCount += step.B % 50;   // duplicates from the shop, so star upgrades come within reach
                break;
        }
    }

    private static void AssertWhole(PlayerData player, string after)
    {
        var goods = player.goods;
        Assert.True(goods.Money >= 0 && goods.Jem >= 0 && goods.Book >= 0 && goods.Hammer >= 0, $"{after}: a currency went below zero");

        var listed = player.useHaveItemIndexList;
        Assert.True(listed.Distinct().Count() == listed.Count, $"{after}: a slot is listed twice");
        for (int slot = 0; slot < PlayerData.ItemSlotCount; slot++)
        {
            // The slots and the list record the same thing twice, so it is checked both ways: a
            // listed slot must hold an item and an unlisted one must be empty.
            Assert.True(listed.Contains(slot) == (player.haveItemList[slot] is not null), $"{after}: slot {slot} and the item list disagree");
        }
        // Heroes point at items by key, so two items sharing one would leave it unclear which is
        // worn.
        var keys = listed.Select(slot => player.haveItemList[slot]!.haveIndex).ToList();
        Assert.True(keys.All(key => !string.IsNullOrEmpty(key)) && keys.Distinct().Count() == keys.Count, $"{after}: item keys are not unique");

        // Collects the keys worn by all heroes, to find one worn twice and then to compare with
        // the items' own flags.
        var worn = new List<string>();
        foreach (var hero in player.haveCharacterList)
        {
            foreach (var type in new[] { ItemData.ItemType.weapon, ItemData.ItemType.helmet, ItemData.ItemType.armor })
            {
                string key = PlayerDataField(hero, type);
                if (key.Length == 0)
                {
                    continue;
                }
                // Goes from key to slot to item, which must succeed before the item's type can be
                // looked up.
                var item = player.ItemAt(player.GetHaveItemArrayIndex(key));
                Assert.True(item is not null, $"{after}: hero {hero.haveIndex} wears {key}, which is not owned");
                Assert.True(DataManager.instance.ItemData_Manager.GetItemData(item!.itemIndex).itemType == type, $"{after}: {key} is worn in the wrong slot");
                worn.Add(key);
            }
        }
        Assert.True(worn.Distinct().Count() == worn.Count, $"{after}: an item is worn twice");
        foreach (int slot in listed)
        {
            var item = player.haveItemList[slot]!;
            // Catches both a flag left on an item nobody wears and a worn item whose flag was not
            // set.
            Assert.True(item.isEquip == worn.Contains(item.haveIndex!), $"{after}: item {item.haveIndex} isEquip {item.isEquip} disagrees with the heroes");
        }

        foreach (var hero in player.haveCharacterList)
        {
            // Placing a hero on a second position must take it off the first, and the team flag
            // has to follow when it is replaced, removed or the deck is switched.
            int standing = player.BattleCharacters.Count(p => p == hero.haveIndex);
            Assert.True(standing <= 1, $"{after}: hero {hero.haveIndex} stands on {standing} positions");
            Assert.True(hero.isTeam == (standing == 1), $"{after}: hero {hero.haveIndex} isTeam {hero.isTeam} but stands on {standing} positions");
        }
    }

    /// <summary>
    /// The last arm stands for armor, as the caller passes only the three worn types.
    /// </summary>
    private static string PlayerDataField(PlayerData.Character hero, ItemData.ItemType type) => type switch
    {
        ItemData.ItemType.weapon => hero.equipWeapon,
        ItemData.ItemType.helmet => hero.equipHelmet,
        _ => hero.equipArmor,
    };
}
