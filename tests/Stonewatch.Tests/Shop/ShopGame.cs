/*
 * Builds the object paths by which the shop tests click, read and look up widgets, and opens the
 * shop from the lobby. Panels and tabs are composed from Window, while the sponsor break sits
 * under Common, outside the shop screen. OpenShop needs the lobby to be showing, because it starts
 * with a click on the lobby's button.
 */
using Stonewatch.Player.Json;
using Stonewatch.Shop;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Shop;

/// <summary>Paths of the shop screen and the step that opens it from the lobby's button.</summary>
internal static class ShopGame
{
    public const string Window = UI_Shop_Manager.ScreenName + "/Spr_Window";
    public const string Close = Window + "/Btn_Close";
    public const string Jem = Window + "/" + ShopScreen.JemPanel;
    public const string Hero = Window + "/" + ShopScreen.HeroPanel;
    public const string Etc = Window + "/" + ShopScreen.EtcPanel;
    public const string Specials = Window + "/" + ShopScreen.SpecialsPanel;
    public const string ShowAd = Jem + "/Offer/Btn_ShowAD";
    public const string Popup = Jem + "/AdReward";
    /// <summary>
    /// Absent from the screen while the player owns unlimited speed, so look it up with FindPath
    /// where it may be missing.
    /// </summary>
    public const string HourEntry = Etc + "/Grid_ETC/Entry_1_Hour";
    public const string UnlimitedEntry = Etc + "/Grid_ETC/Entry_2_Infinite";
    public const string Break = "Common/SponsorBreak";
    public const string BreakClose = Break + "/Spr_Window/Btn_Close";

    public static string Tab(string name) => $"{Window}/Btn_Tab_{name}";

    public static string SummonButton(int count) => $"{Hero}/Summon_{count}/Btn_Summon";

    /// <summary>
    /// Slots count from 0, in step with shopCharacterIndex.
    /// </summary>
    public static string Offer(int slot) => $"{Specials}/Offer_{slot}";

    public static void OpenShop(this TestGame game)
    {
        game.Click("Lobby/Ui/Content/Btn_Shop");
        game.StepUntil(() => game.IsLoaded(UI_Shop_Manager.ScreenName), maxSeconds: 2f);
        game.Step(TestGame.FrameSeconds);
    }

    /// <summary>The player file as it lies on disk.</summary>
    public static byte[] SaveBytes(this TestGame game) => File.ReadAllBytes(game.Runtime.Storage.PathOf(LocalSave.PlayerFile));
}
