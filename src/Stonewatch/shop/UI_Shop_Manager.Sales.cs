/*
 * Sells hero summons in fixed counts and faster battle speed, by the hour or without limit.
 * AwakeSales, run from the screen's Awake, fills in prices and wires the buttons; StartSales, run
 * from Start, lays out the speed entries for what the player already owns. A click runs a purchase
 * rule on the player state, and the result either carries a refusal, shown as a message, or is
 * settled through UI_Goods. ButtonSpeed1 doubles as layout state: null means the hour entry is
 * gone.
 */
using System.Numerics;
using Stonewatch.Battle_UI;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Shop;

/// <summary>Hero summons and speed x2.</summary>
public sealed partial class UI_Shop_Manager
{
    private const string hour_entry = window + ShopScreen.EtcPanel + "/Grid_ETC/Entry_1_Hour";
    private const string unlimited_entry = window + ShopScreen.EtcPanel + "/Grid_ETC/Entry_2_Infinite";

    /// <summary>The one-hour entry; gone once unlimited speed is owned.</summary>
    public GameObject? ButtonSpeed1;

    public List<Widget> ButtonSpeedInfiniteWidgetList = [];
    public Label label_Speed2_Infinite_Price = null!;
    public Label label_Speed2_1Hour_Price = null!;
    public Grid grid_ETC = null!;

    public void ClickHero_1() => SummonHeroes(1);

    public void ClickHero_10() => SummonHeroes(10);

    public void ClickHero_100() => SummonHeroes(100);

    public void ClickSpeed_1Hour() => SellSpeed(SpeedSale.BuyHour(DataManager.playerData));

    public void ClickSpeed_Infinite()
    {
        // SellSpeed handles both outcomes, so only the layout that follows a completed purchase is
        // left here. The entry goes before centring, because CentreEtc counts what remains.
        var result = SpeedSale.BuyUnlimited(DataManager.playerData);
        SellSpeed(result);
        if (result.Done)
        {
            RemoveHourEntry();
            CentreEtc();
            InitSpeed2InfiniteButton();
        }
    }

    /// <summary>The unlimited entry in grey once owned; pressing it then says so.</summary>
    public void InitSpeed2InfiniteButton() => Tint(ButtonSpeedInfiniteWidgetList, !DataManager.playerData.isSpeedInfinite);

    /// <summary>
    /// Needs the screen's children in place, since widgets are found by path, such as
    /// "Summon_10/Btn_Summon/Lbl_Price" under the hero panel.
    /// </summary>
    private void AwakeSales()
    {
        var panel = window + ShopScreen.HeroPanel + "/";
        foreach (int count in ShopScreen.SummonCounts)
        {
            var button = $"{panel}Summon_{count}/Btn_Summon";
            Find<Label>(button + "/Lbl_Price").Text = Texts.Format("{0:N0}", Summon.Price(count));
            // The last arm takes every count other than 1 and 10, so a further entry in
            // SummonCounts needs its own arm to summon the number it is priced for.
            Find<Button>(button).Clicked += count switch
            {
                1 => ClickHero_1,
                10 => ClickHero_10,
                _ => ClickHero_100,
            };
        }
        ButtonSpeed1 = gameObject.FindRequired(hour_entry);
        grid_ETC = Find<Grid>(window + ShopScreen.EtcPanel + "/Grid_ETC");
        Find<Label>(hour_entry + "/Lbl_Title").Text = Texts.Format(Texts.Ui(ShopText.SpeedHour), SpeedSale.HourMinutes);
        label_Speed2_1Hour_Price = Find<Label>(hour_entry + "/Btn_Buy/Lbl_Price");
        label_Speed2_Infinite_Price = Find<Label>(unlimited_entry + "/Btn_Buy/Lbl_Price");
        label_Speed2_1Hour_Price.Text = Texts.Format("{0:N0}", SpeedSale.HourPrice);
        label_Speed2_Infinite_Price.Text = Texts.Format("{0:N0}", SpeedSale.UnlimitedPrice);
        Find<Button>(hour_entry + "/Btn_Buy").Clicked += ClickSpeed_1Hour;
        Find<Button>(unlimited_entry + "/Btn_Buy").Clicked += ClickSpeed_Infinite;
        ButtonSpeedInfiniteWidgetList = [Find<Widget>(unlimited_entry + "/Btn_Buy"), Find<Widget>(unlimited_entry + "/Btn_Buy/Spr_Icon"), Find<Widget>(unlimited_entry + "/Spr_Icon")];
        // Runs after the widget list is filled, since tinting walks that list.
        InitSpeed2InfiniteButton();
    }

    private void StartSales()
    {
        if (DataManager.playerData.isSpeedInfinite)
        {
            RemoveHourEntry();
        }
        CentreEtc();
    }

    private static void SummonHeroes(int count)
    {
        // A refusal ends the method before anything is settled, unlocked or shown; otherwise the
        // draws go on to the result window.
        var (result, draws) = Summon.Run(DataManager.playerData, count, Runtime.Current.Random);
        if (result.Refusal is { } message)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(message));
            return;
        }
        // saved before the result opens, so closing or quitting during it keeps every hero
        UI_Goods.Settle(result);
        GPGSManager.instance?.UnlockAchievement(GPGSIds.achievement_first_summons);
        UI_GetHeroManager.instance?.InitGetHero(draws);
    }

    private static void SellSpeed(OperationResult result)
    {
        if (result.Refusal is { } message)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(message));
            return;
        }
        UI_Goods.Settle(result);
        // The battle screen lies under the shop, so its speed button is refreshed to match the
        // purchase.
        UI_Battle_Manager.instance?.InitSpeedButton();
    }

    private void RemoveHourEntry()
    {
        // A second call finds null and does nothing.
        if (ButtonSpeed1 is null)
        {
            return;
        }
        // inactive at once, so the grid's next layout leaves it out before the destruction is done
        ButtonSpeed1.SetActive(false);
        GameObject.Destroy(ButtonSpeed1);
        ButtonSpeed1 = null;
    }

    // the grid starts at its origin, so the row of entries is centred by moving the grid back by half of it
    private void CentreEtc()
    {
        int entries = ButtonSpeed1 is null ? 1 : 2;
        var at = grid_ETC.transform.localPosition;
        // Sets an absolute x, so repeated calls don't drift: two entries with cells 300 wide give
        // -150, a single entry gives 0.
        grid_ETC.transform.localPosition = new Vector3(-(entries - 1) * grid_ETC.CellSize.X * 0.5f, at.Y, at.Z);
        grid_ETC.Reposition();
    }

    /// <summary>
    /// Changes colour only, so a grey button still takes presses; the video button uses it too.
    /// </summary>
    private static void Tint(List<Widget> widgets, bool lit)
    {
        foreach (var widget in widgets)
        {
            widget.color = lit ? Color.white : Color.gray;
        }
    }
}
