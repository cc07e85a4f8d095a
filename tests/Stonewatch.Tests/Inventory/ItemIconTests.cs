/*
 * Builds the item icon and the item panel directly on the battle canvas, outside the inventory
 * screen, and checks what they display. After InLobby has booted the game, each test creates what
 * it needs under Battle/Ui, passes it an owned slot, the empty slot or a table row, and reads the
 * child widgets by path.
 */
using Stonewatch.Data;
using Stonewatch.Inventory;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;
using static Stonewatch.Tests.Inventory.InventoryGame;

namespace Stonewatch.Tests.Inventory;

/// <summary>The item icon and the item panel as another screen uses them: built on its own canvas and shown an item.</summary>
public sealed class ItemIconTests
{
    /// <summary>
    /// These paths must match the parent and the names given to Create in the tests, or the lookups
    /// fail.
    /// </summary>
    private const string icon = "Battle/Ui/IconProbe";
    private const string panel = "Battle/Ui/PanelProbe";

    // grade and level of an owned item -> lit stars and the enchant mark (grades start at levels 0, 9, 18, 27, 36)
    [Theory]
    [InlineData(0, 0, 1, "")]        // a new grade-0 item: one star, no mark
    [InlineData(0, 9, 1, " +9")]     // at grade 0's cap
    [InlineData(1, 9, 2, "")]        // just upgraded: the count starts again
    [InlineData(2, 20, 3, " +2")]
    [InlineData(4, 45, 5, " +9")]    // the best an item gets
    public void An_owned_item_shows_a_star_per_grade_and_its_enchant_since_the_grade_began(int grade, int level, int stars, string mark)
    {
        using var game = InLobby(null, out _);
        int slot = DataManager.playerData.AddItem(Weapon(), grade, level);
        var shown = UI_ItemIcon.Create(game.Object("Battle/Ui"), "IconProbe", 96f);

        shown.Init(slot);
        game.Step(TestGame.FrameSeconds);

        // Unlit stars stay in place at alpha 0, so the lit ones are counted by alpha; grade 2 must
        // give 3.
        Assert.Equal(stars, Enumerable.Range(0, 5).Count(i => game.Find<Widget>($"{icon}/Grid_Star/Spr_Star_{i}").alpha > 0f));
        // The mark is the level minus the level where the grade starts: 20 - 18 gives +2 at grade
        // 2, while 9 - 9 at grade 1 gives an empty, hidden label.
        Assert.Equal(mark, game.Text(icon + "/Lbl_Enchant"));
        Assert.Equal(mark.Length > 0 ? 1f : 0f, game.Find<Widget>(icon + "/Lbl_Enchant").alpha);
        Assert.Equal($"slot_grade_{grade}", game.Find<Sprite>(icon + "/Spr_BG").SpriteName);
        Assert.Equal(1f, game.Find<Widget>(icon + "/Lbl_New").alpha);
    }

    [Fact]
    public void An_empty_slot_shows_no_icon_and_no_panel()
    {
        using var game = InLobby(null, out _);
        var shown = UI_ItemIcon.Create(game.Object("Battle/Ui"), "IconProbe", 96f);
        var info = UI_ItemInfo.Create(game.Object("Battle/Ui"), "PanelProbe");

        shown.Init(PlayerData.NoItem);
        info.InitShow(PlayerData.NoItem);

        // The icon hides through the alpha of its root widget, whereas the panel is asked through
        // IsShown.
        Assert.Equal(0f, game.Find<Widget>(icon).alpha);
        Assert.False(info.IsShown);
    }

    [Fact]
    public void A_table_item_is_shown_at_its_best_with_no_operation_and_no_new_mark()
    {
        using var game = InLobby(null, out _);
        var row = DataManager.instance.ItemData_Manager.GetItemData(Helmet());
        var shown = UI_ItemIcon.Create(game.Object("Battle/Ui"), "IconProbe", 96f);
        var info = UI_ItemInfo.Create(game.Object("Battle/Ui"), "PanelProbe");
        // Buttons are switched on first, so their staying hidden below is down to the table item
        // and not to this setting.
        info.isShowButton = true;

        shown.Init(row);
        info.InitShow(row);
        game.Step(TestGame.FrameSeconds);

        // The +9 together with the fifth star matches grade 4 at level 45, since 45 - 36 = 9.
        Assert.Equal(" +9", game.Text(icon + "/Lbl_Enchant"));
        Assert.Equal(1f, game.Find<Widget>(icon + "/Grid_Star/Spr_Star_4").alpha);
        Assert.Equal(0f, game.Find<Widget>(icon + "/Lbl_New").alpha);
        Assert.EndsWith(" +9", game.Text(panel + "/Lbl_Name"));
        Assert.All(new[] { "Btn_Enchant", "Btn_Upgrade", "Btn_Decomposition", "Btn_Equip" },
            button => Assert.Equal(0f, game.Find<Widget>($"{panel}/{button}").alpha));
    }

    [Fact]
    public void The_stats_a_grade_has_not_opened_yet_are_grey()
    {
        using var game = InLobby(null, out _);
        // Level 9 is where grade 1 starts, so this is an item that has just reached its second
        // grade.
        int slot = DataManager.playerData.AddItem(Weapon(), 1, 9);
        var info = UI_ItemInfo.Create(game.Object("Battle/Ui"), "PanelProbe");

        info.InitShow(slot);

        // grade 1 opens two of the item's three stats
        Assert.Equal(Color.white, game.Find<Label>(panel + "/Lbl_Stat_0").color);
        Assert.Equal(Color.white, game.Find<Label>(panel + "/Lbl_Stat_1").color);
        Assert.NotEqual(Color.white, game.Find<Label>(panel + "/Lbl_Stat_2").color);
        // The expected text is built from the string table and StatLines, so a change of wording
        // or stat values does not break the test; it checks that the panel puts the two together.
        var line = ItemDisplay.StatLines(DataManager.playerData.haveItemList[slot]!)[0];
        string format = DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.ItemStat, line.StatName);
        Assert.Equal(Texts.Format(format, line.Value), game.Text(panel + "/Lbl_Stat_0"));
    }
}
