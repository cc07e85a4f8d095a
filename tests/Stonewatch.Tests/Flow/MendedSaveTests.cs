/*
 * Checks that a save which parses but does not fit the game is repaired, reported to the player
 * once, and kept beside the player file as it was read. DamagedNewGame builds a known save with
 * the game's own writer and hands its JSON tree to a damaging action, which the small helpers
 * below make short to write. The tests put the result in place of the player file while the title
 * is showing, and the click on Start reads it. DamagedNewGame resets the static
 * DataManager.playerData, so it runs after TestGame has started, and the load then replaces that
 * state.
 */
using System.Text;
using System.Text.Json.Nodes;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Player;
using Stonewatch.Player.Json;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Result;
using Stonewatch.Tests.Stages;

namespace Stonewatch.Tests.Flow;

public sealed class MendedSaveTests
{
    // each row: how the saved new game is damaged (it still parses), a line the player must read, what the state must hold
    public static TheoryData<string, Action<JsonObject>, string, Func<PlayerData, bool>> Damaged => new()
    {
        { "an empty object", static save => save.Clear(), "new starting heroes were given: 3", static p => p.haveCharacterList.Count == 3 && p.goods.Money == 1000 },
        { "one flipped byte in itemIndex", static save => Rename(Item(save, 0), "itemIndex", "itdmIndex"), "Items that are not in the game were removed: 1", static p => p.useHaveItemIndexList.Count == 1 && p.haveCharacterList[0].equipWeapon == "" },
        { "a hero key past the table", static save => Hero(save, 0)["characterIndex"] = 9999, "Heroes that are not in the game were removed: 1", static p => p.haveCharacterList.Count == 2 && p.BattleCharacters.Count(h => h >= 0) == 1 },
        { "hero level 100000", static save => Hero(save, 0)["level"] = 100000, "Hero levels, grades, stars or awakenings past their limits were set within them: 1", static p => p.haveCharacterList[0].level == 100 },
        { "hero level 999", static save => Hero(save, 1)["level"] = 999, "Hero levels, grades, stars or awakenings past their limits were set within them: 1", static p => p.haveCharacterList[1].level == 100 },
        { "hero grade 99", static save => Hero(save, 0)["grade"] = 99, "past their limits were set within them: 1", static p => p.haveCharacterList[0].grade == 4 },
        { "item level 99999", static save => Item(save, 1)["level"] = 99999, "enchant levels or item keys past their limits were set right: 1", static p => p.haveItemList[1]!.level == 45 },
        { "a wall position past the hero list", static save => save["BattleCharacters"]![5] = 3, "or a hero twice were emptied: 1", static p => p.BattleCharacters[5] == PlayerData.NoHero },
        { "a hero on two positions", static save => save["BattleCharacters"]![7] = save["BattleCharacters"]![2]!.GetValue<int>(), "or a hero twice were emptied: 1", static p => p.BattleCharacters[2] == 0 && p.BattleCharacters[7] == PlayerData.NoHero },
        { "an item in slot 500", static save => MoveItem(save, 1, 500), "Lists of the wrong length were padded or cut: 1", static p => p.haveItemList.Length == 200 && p.haveItemList[1] is { itemIndex: 21 } && p.useHaveItemIndexList.SequenceEqual([0, 1]) },
        { "the item list naming slot 300", static save => save["useHaveItemIndexList"]!.AsArray().Add(300), "Wrong entries of the item list were set right: 1", static p => p.useHaveItemIndexList.SequenceEqual([0, 1]) },
        { "the item list naming slot -1", static save => save["useHaveItemIndexList"] = new JsonArray(-1, 0, 1), "Wrong entries of the item list were set right: 1", static p => p.useHaveItemIndexList.SequenceEqual([0, 1]) },
        { "no wall at all", static save => save.Remove("BattleCharacters"), "The wall's lineup was missing", static p => p.BattleCharacters.Count(h => h >= 0) == 2 && p.haveCharacterList.Count(h => h.isTeam) == 2 },
        { "no currencies", static save => save.Remove("goods"), "Missing currencies were set to what a new game starts with: 4", static p => (p.goods.Money, p.goods.Jem, p.goods.Book, p.goods.Hammer) == (1000, 300, 10, 0) },
        { "currencies below zero", static save => (save["goods"]!["Money"], save["goods"]!["Book"]) = (-5, -1), "Currencies below zero were set to zero: 2", static p => (p.goods.Money, p.goods.Book) == (0, 0) },
        { "100,000 items", static save => Flood(save, 100_000), "Items beyond the 200 item slots were removed: 99800", static p => p.useHaveItemIndexList.Count == 200 && p.haveCharacterList[0].equipWeapon != "" },
        { "training levels 99999", static save => save["traningCounts"] = new JsonArray([.. Enumerable.Range(0, 8).Select(static _ => JsonValue.Create(99999))]), "Training levels past their limits were set within them: 8", static p => p.traningCounts[0] == 100 && p.traningCounts[7] == 5 },
        { "lists of the wrong length", static save => (save["traningCounts"], save["Deck_0"]) = (new JsonArray(1, 2), new JsonArray(-1)), "Lists of the wrong length were padded or cut: 2", static p => p.traningCounts.Length == 8 && p.traningCounts[1] == 2 && p.Deck_0.Length == 10 },
    };

    /// <summary>
    /// Follows one damaged save from the title to a won battle. The told line is looked for inside
    /// the message, because the heading and the name of the kept copy stand there as well. The
    /// damage text just labels failed assertions.
    /// </summary>
    [Theory, MemberData(nameof(Damaged))]
    public void A_damaged_save_is_mended_kept_as_read_told_once_and_fought_with(string damage, Action<JsonObject> damaging, string told, Func<PlayerData, bool> holds)
    {
        using var game = TestGame.Start().WaitReady();
        // Held as bytes, so that the kept copy can be compared exactly and not merely as equal
        // JSON.
        byte[] original = Encoding.UTF8.GetBytes(DamagedNewGame(damaging));
        File.WriteAllBytes(Path.Combine(game.DataDir, LocalSave.PlayerFile), original);

        game.Click(TitleGame.Start);

        Assert.True(game.MessageOpen(), $"{damage}: the player is told before play");
        string message = game.Text(TitleGame.MessageText);
        Assert.Contains("did not fit the game and were mended", message);
        Assert.Contains(told, message);
        Assert.True(holds(DataManager.playerData), $"{damage}: the state after the mend");
        var kept = Assert.Single(Directory.GetFiles(game.DataDir, LocalSave.PlayerFile + ".mended-*"));
        Assert.Contains(Path.GetFileName(kept), message);
        Assert.Equal(original, File.ReadAllBytes(kept));
        // Reading the player file again finds nothing to mend, so the mended state has been
        // written back and the player is not told a second time.
        Assert.Empty(LocalSave.Load().Mended);

        game.Click(TitleGame.MessageOk);
        game.StepUntil(() => game.IsLoaded(LobbyScreen.Name) && game.IsLoaded(CommonScreen.Name), maxSeconds: 5f);
        game.Step(2 * TestGame.FrameSeconds);
        // Another message may be waiting in the lobby. It must not be about the mend, and it has
        // to be closed before the stage buttons can be used.
        if (game.MessageOpen())
        {
            Assert.DoesNotContain("mended", game.Text(TitleGame.MessageText));
            game.Click(TitleGame.MessageOk);
        }
        // Winning a battle shows that the mended state can be played, beyond the few fields that
        // holds looks at.
        game.Win(() =>
        {
            game.OpenStages(StageData.StageType.Default);
            game.Click(StageGame.Start);
        });
        Assert.True(game.IsLoaded(BattleResultScreen.Name));
    }

    [Fact]
    public void A_save_that_fits_continues_without_a_word_and_keeps_no_copy()
    {
        using var game = TestGame.Start().WaitReady();
        // The empty action leaves the prepared save undamaged. This is the baseline for the
        // damaged rows: since this save needs no mending, what they report comes from their damage
        // alone.
        File.WriteAllText(Path.Combine(game.DataDir, LocalSave.PlayerFile), DamagedNewGame(static _ => { }));

        game.Click(TitleGame.Start);

        Assert.False(game.MessageOpen());
        Assert.Empty(Directory.GetFiles(game.DataDir, LocalSave.PlayerFile + ".mended-*"));
    }

    [Theory]
    [InlineData("en", "Parts of your save did not fit the game")]
    [InlineData("ko", "저장 파일의 일부가 게임과 맞지 않아 바로잡았습니다")]
    public void A_save_kept_with_a_byte_order_mark_is_kept_as_it_was_in_either_language(string language, string heading)
    {
        using var game = TestGame.Start(language: language).WaitReady();
        // The three leading bytes are the UTF-8 byte order mark. Loading must accept them, and the
        // copy must still have them, which would fail if the copy were written from decoded text.
        // The hero level past its limit is there to force a mend, since a fitting save keeps no
        // copy.
        byte[] original = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(DamagedNewGame(static save => Hero(save, 0)["level"] = 100000))];
        File.WriteAllBytes(Path.Combine(game.DataDir, LocalSave.PlayerFile), original);

        game.Click(TitleGame.Start);

        Assert.StartsWith(heading, game.Text(TitleGame.MessageText));
        Assert.Equal(original, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.DataDir, LocalSave.PlayerFile + ".mended-*"))));
    }

    // a new game with a weapon on its first hero and a spare helmet, saved, then damaged
    private static string DamagedNewGame(Action<JsonObject> damaging)
    {
        // The damaged rows count on this state: three heroes, two of them on the wall with hero 0
        // on position 2, the worn weapon in slot 0 and item 21 in slot 1. Changing it shifts their
        // expected counts.
        DataManager.SetNewGame();
        var player = DataManager.playerData;
        // AddItem runs first and returns the slot, which EquipItem gives to hero 0.
        player.EquipItem(0, player.AddItem(1, 0, 3));
        player.AddItem(21, 2, 1);
        // Goes through the real save contract, so the damage is done to the field names and layout
        // that the game itself writes.
        var save = JsonNode.Parse(SaveJson.Write(PlayerDataJson.Contract, player))!.AsObject();
        damaging(save);
        return save.ToJsonString();
    }

    /// <summary>
    /// Returns the node inside the save, not a copy, so setting a field on it damages the save. The
    /// position counts in the hero list and is not the characterIndex.
    /// </summary>
    private static JsonObject Hero(JsonObject save, int position) => save["haveCharacterList"]![position]!.AsObject();

    /// <summary>
    /// Works on filled slots, here 0 and 1; an empty slot is null in the JSON and has no object to
    /// return.
    /// </summary>
    private static JsonObject Item(JsonObject save, int slot) => save["haveItemList"]![slot]!.AsObject();

    /// <summary>
    /// Stands in for a flipped byte in a field name: the value survives under a name the reader
    /// does not know, and the expected field is missing. For the worn weapon this means the item is
    /// removed and the hero's equipWeapon is emptied.
    /// </summary>
    private static void Rename(JsonObject record, string from, string to)
    {
        var value = record[from];
        record.Remove(from);
        record[to] = value?.DeepClone();
    }

    private static void MoveItem(JsonObject save, int from, int to)
    {
        var slots = save["haveItemList"]!.AsArray();
        // Pads with empty slots until index to exists; for 500 the list ends up with 501 entries.
        while (slots.Count <= to)
        {
            slots.Add(null);
        }
        // The clone is required, because a JSON node can have one parent and the source still sits
        // in the array.
        slots[to] = slots[from]!.DeepClone();
        slots[from] = null;
        // The item list follows the move, so slot 500 is named correctly and the length is what is
        // wrong. The mend is expected to bring the item back to slot 1 and the list to 0, 1.
        save["useHaveItemIndexList"] = new JsonArray(0, to);
    }

    // items past the slots, all after the worn weapon in slot 0, which must survive the cut
    private static void Flood(JsonObject save, int items)
    {
        var slots = save["haveItemList"]!.AsArray();
        var listed = save["useHaveItemIndexList"]!.AsArray();
        // Starts at 2 to spare the worn weapon and the helmet, which makes items the total count:
        // of 100,000 the first 200 stay and 99,800 are reported removed.
        for (int slot = 2; slot < items; slot++)
        {
            // Built anew for each slot, since one node cannot be placed in the array twice; the
            // slot number keeps the haveIndex values distinct.
            var item = new JsonObject { ["haveIndex"] = $"flood {slot}", ["itemIndex"] = 1, ["grade"] = 0, ["level"] = 0, ["isEquip"] = false, ["isNew"] = true };
            // Slots already in the saved list are overwritten, and those past its end are
            // appended, so slot and array index stay equal.
            if (slot < slots.Count)
            {
                slots[slot] = item;
            }
            else
            {
                slots.Add(item);
            }
            // Listed as well, so the mend has to cut the item list along with the slots.
            listed.Add(slot);
        }
    }
}
