using Stonewatch.Battle_UI;
using Stonewatch.Codex;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Inventory;
using Stonewatch.Shop;

namespace Stonewatch.Desktop.Tests;

/// <summary>The screens a player reaches, as <c>--screen</c> names them: the cases of the tests that open each one in the window.</summary>
public static class DirectScreens
{
    public static TheoryData<string> All =>
    [
        TitleScreen.Name,
        LoadingScreen.Name,
        LobbyScreen.Name,
        BattleScreen.Name,
        UI_Stage_Manager.ScreenName,
        UI_DungeonManager.ScreenName,
        BattleResultScreen.Name,
        DamageRankScreen.Name,
        UI_HeroManager.ScreenName,
        UI_InventoryManager.ScreenName,
        UI_Shop_Manager.ScreenName,
        UI_Dictionary_Manager.ScreenName,
    ];
}
