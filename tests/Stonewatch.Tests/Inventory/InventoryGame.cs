using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Heroes;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Player;
using Stonewatch.Tests.Flow;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Stages;

namespace Stonewatch.Tests.Inventory;

/// <summary>Paths of the inventory and its item panel, and the steps that reach it as a player does.</summary>
internal static class InventoryGame
{
    public const string LobbyButton = "Lobby/Ui/Content/Btn_Inventory";
    public const string Window = UI_InventoryManager.ScreenName + "/Spr_Window";
    public const string Grid = Window + "/List/Scroll_Items/Grid_Items";
    public const string Count = Window + "/Lbl_Count";
    public const string Empty = Window + "/List/Lbl_Empty";
    public const string Close = Window + "/Btn_Close";
    public const string Panel = Window + "/SelectItemInfo";
    public const string Name = Panel + "/Lbl_Name";
    public const string Enchant = Panel + "/Btn_Enchant";
    public const string EnchantPrice = Enchant + "/Lbl_Price";
    public const string Upgrade = Panel + "/Btn_Upgrade";
    public const string UpgradePrice = Upgrade + "/Lbl_Price";
    public const string Decompose = Panel + "/Btn_Decomposition";
    public const string GetPiece = Decompose + "/Lbl_GetPiece";
    public const string Equip = Panel + "/Btn_Equip";
    public const string Hammer = "Battle/Ui/Goods/Lbl_Hammer";

    public static string Cell(int place) => $"{Grid}/Item_{place}";

    public static string Stat(int line) => $"{Panel}/Lbl_Stat_{line}";

    /// <summary>A new game in the lobby, settled so its buttons answer, owning the items <paramref name="items"/> adds (slots in order).</summary>
    public static TestGame InLobby(Func<PlayerData, int[]>? items, out int[] slots)
    {
        var game = StageGame.AtLobby();
        slots = items?.Invoke(DataManager.playerData) ?? [];
        UI_Battle_Manager.instance!.SetEquipAbleItemCountList();
        game.Step(2.5f);
        return game;
    }

    /// <summary>Opens the inventory from the lobby's button, in browse mode.</summary>
    public static TestGame Browse(Func<PlayerData, int[]> items, out int[] slots)
    {
        var game = InLobby(items, out slots);
        game.Click(LobbyButton);
        game.StepUntil(() => game.IsLoaded(UI_InventoryManager.ScreenName), maxSeconds: 2f);
        game.Step(0.1f);
        return game;
    }

    /// <summary>
    /// Opens the inventory as the hero details do for a slot of a hero on the wall (<see cref="HeroOnWall"/>): over a
    /// stand-in details screen, which the inventory loads again when it closes.
    /// </summary>
    public static TestGame ForHero(Func<PlayerData, int[]> items, out int[] slots, ItemData.ItemType type)
    {
        var game = InLobby(items, out slots);
        game.Runtime.Screens.Register(UI_HeroInfo.ScreenName, () => new GameObject(UI_HeroInfo.ScreenName));
        game.Runtime.Screens.Unload(Stonewatch.Flow.LobbyScreen.Name);
        game.Runtime.Screens.Load(UI_InventoryManager.ScreenName, additive: true);
        var inventory = UI_InventoryManager.instance ?? throw new InvalidOperationException("The inventory did not register.");
        inventory.ShowInventoty(type, true);
        inventory.heroInfoIndex = HeroOnWall();
        game.Step(0.1f);
        return game;
    }

    /// <summary>The slots the grid shows, in its order on screen (top row left to right, then the next row).</summary>
    public static int[] Shown(this TestGame game)
    {
        var cells = UI_InventoryManager.instance!.uI_InventoryItemsList;
        return [.. cells.OrderByDescending(cell => MathF.Round(cell.transform.localPosition.Y)).ThenBy(cell => cell.transform.localPosition.X).Select(cell => cell.haveIndex)];
    }

    /// <summary>The grid place of the cell showing <paramref name="slot"/>.</summary>
    public static string CellOf(this TestGame game, int slot) =>
        Cell(UI_InventoryManager.instance!.uI_InventoryItemsList.FindIndex(cell => cell.haveIndex == slot));

    public static int Weapon(int n = 0) => DataManager.instance.ItemData_Manager.weaponList[n];

    public static int Helmet(int n = 0) => DataManager.instance.ItemData_Manager.helmetList[n];

    public static int Armor(int n = 0) => DataManager.instance.ItemData_Manager.armorList[n];

    /// <summary>A hero standing on the wall.</summary>
    public static int HeroOnWall() => Array.Find(DataManager.playerData.BattleCharacters, position => position >= 0);

    public static string Message(this TestGame game) => game.MessageOpen() ? game.Text(TitleGame.MessageText) : "";
}
