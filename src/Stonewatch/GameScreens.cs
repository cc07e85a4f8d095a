/*
 * Ties screen names to the methods that build them, so GameBoot and DirectScreen can open a screen
 * by name once RegisterAll has run on the runtime.
 */
using Stonewatch.Battle_UI;
using Stonewatch.Codex;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Sandbox;
using Stonewatch.Services;
using Stonewatch.Shop;
using Stonewatch.Training;

namespace Stonewatch;

/// <summary>Every screen of the game, registered by name in one place.</summary>
public static class GameScreens
{
    /// <summary>The screen a plain start opens.</summary>
    public const string First = TitleScreen.Name;

    /// <summary>
    /// Passes the builders as method groups, so registering builds nothing and can run before
    /// GameBoot opens the tables. DirectScreen throws on a name not registered, before it reads
    /// settings or a save.
    /// </summary>
    public static void RegisterAll(Runtime runtime)
    {
        runtime.Screens.Register(TitleScreen.Name, TitleScreen.Build);
        runtime.Screens.Register(LoadingScreen.Name, LoadingScreen.Build);
        runtime.Screens.Register(BattleScreen.Name, BattleScreen.Build);
        runtime.Screens.Register(LobbyScreen.Name, LobbyScreen.Build);
        runtime.Screens.Register(BattleResultScreen.Name, BattleResultScreen.Build);
        // The name sits on the manager class and the builder on a separate screen class, so keep
        // the two paired.
        runtime.Screens.Register(UI_Stage_Manager.ScreenName, StageManagerScreen.Build);
        runtime.Screens.Register(UI_DungeonManager.ScreenName, DungeonScreen.Build);
        runtime.Screens.Register(UI_HeroManager.ScreenName, HeroManagerScreen.Build);
        runtime.Screens.Register(UI_HeroInfo.ScreenName, HeroInfoScreen.Build);
        runtime.Screens.Register(DamageRankScreen.Name, DamageRankScreen.Build);
        runtime.Screens.Register(UI_InventoryManager.ScreenName, InventoryScreen.Build);
        runtime.Screens.Register(UI_Traning_Manager.ScreenName, TrainingScreen.Build);
        runtime.Screens.Register(UI_Shop_Manager.ScreenName, ShopScreen.Build);
        runtime.Screens.Register(UI_Dictionary_Manager.ScreenName, DictionaryScreen.Build);
        // DirectScreen's load notice waits until this name is loaded before showing its message.
        runtime.Screens.Register(CommonScreen.Name, CommonScreen.Build);
        runtime.Screens.Register(SandboxScreen.Name, SandboxScreen.Build);
        // GameBoot loads this instead of First when the tables are not playable.
        runtime.Screens.Register(TableErrorScreen.Name, TableErrorScreen.Build);
    }
}
