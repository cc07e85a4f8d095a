/*
 * Handles the result screen's buttons: back to the lobby, the same battle again, the video reward
 * and the damage ranking. Both ways out set isLeaving, so a later click on either does nothing,
 * and both clear the field through ClearBattleGabage. "Again" runs from PressAgain through the
 * version check in StartAgain to InitAgain, which refuses or starts the battle. The video path
 * shares adRewardType and adRewardCount: InitADReward and ClickShowAD work out the offer, and
 * GetADReward pays it once. AwakeButtons has to find the widgets and wire the clicks before the
 * rest can run.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Battle.Rewards;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_BattleResult
{
    /// <summary>
    /// Distance between button centres while the video button is shown; LayOutButtons widens it by
    /// a tenth without it.
    /// </summary>
    private const float button_gap = 220f;
    private const float no_icon_label_x = 20f;

    private Widget sprite_adButton = null!;
    /// <summary>
    /// Left-to-right order of the buttons, including the video button even when it is not offered.
    /// </summary>
    private Transform[] buttonRow = [];
    private Sprite sprite_adReward = null!;
    private Label label_adReward = null!;
    private Widget widget_AdReward = null!;
    private Sprite sprite_GetAdIcon = null!;
    private Label label_GetAdValue = null!;
    private Widget widget_Again_Boss = null!;
    private Label label_Again_BossCount = null!;
    private Widget label_Again_Boss = null!;

    /// <summary>Back to the lobby; the day check runs on the way, so a new day refills the entries.</summary>
    public void ClickOK()
    {
        if (isLeaving)
        {
            return;
        }
        // Set before anything is unloaded, so a second click cannot clear the field or load the
        // lobby twice.
        isLeaving = true;
        Screens.Unload(BattleResultScreen.Name);
        ClearBattleGabage();
        Battle.battleState = BattleState.Ready;
        if (UI_Battle_Manager.instance is { } hud)
        {
            hud.CheckDay();
            hud.LoadLobbyScene();
            hud.ShowLobbyControls();
        }
    }

    /// <summary>The same battle again at once, if its checks pass.</summary>
    public void ClickAgain() => InitAgain();

    /// <summary>"Again" after the store version check, which always finishes; a newer version on the store keeps the player here.</summary>
    public IEnumerator StartAgain()
    {
        yield return new WaitUntil(static () => Screens.IsLoaded(CommonScreen.Name));
        // Read only after the wait, once the common screen is loaded.
        var version = Version_Manager.instance;
        yield return StartCoroutine(version.PlayStoreVersionCheck());
        if (!version.isNeedUpdate)
        {
            InitAgain();
        }
        // Cleared on every outcome, so a refusal or a needed update leaves the button usable.
        // After a successful start isLeaving still blocks it.
        isAgainChecking = false;
    }

    /// <summary>Refused with a message while the inventory is full or no entry is left; otherwise fights the battle again without the lobby (no day check).</summary>
    public bool InitAgain()
    {
        if (isLeaving)
        {
            return false;
        }
        var player = DataManager.playerData;
        var type = Stat.stageType;
        // The inventory is checked before the entries, so a dungeon player who lacks both room and
        // entries is told about the inventory. These checks only read the counters; they take no
        // entry.
        if (StageData.IsDungeon(type) && InventoryFull(player))
        {
            return Refuse(Texts.Message(ResultText.InventoryFull));
        }
        if (type == StageData.StageType.Boss && player.BossCount <= 0)
        {
            return Refuse(Texts.Message(ResultText.NoBossTries));
        }
        if (type == StageData.StageType.BossRush && player.BossRushCount <= 0)
        {
            return Refuse(Texts.Message(ResultText.NoBossRushTries));
        }
        if (StageData.IsDungeon(type) && ResultEntries.Remaining(player, type) <= 0)
        {
            return Refuse(Texts.Message(ResultText.NoDungeonEntries, Texts.Ui(DungeonName(type))));
        }
        // Set only once every check has passed; setting it earlier would leave a refused player on
        // a screen whose buttons no longer respond.
        isLeaving = true;
        ClearBattleGabage();
        var battle = Battle;
        switch (type)
        {
            case StageData.StageType.BossRush:
                battle.StartBossRushBattle();
                break;
            // One guarded arm takes all dungeon types. Boss battles have no arm of their own and
            // go to the default with ordinary stages, keeping the stage index and repeat count.
            case var dungeon when StageData.IsDungeon(dungeon):
                battle.StartBattleDungeon(battle.stageIndex);
                break;
            default:
                battle.StartBattle(battle.stageIndex, Stat.repeatCount);
                break;
        }
        Screens.Unload(BattleResultScreen.Name);
        return true;
    }

    /// <summary>Shows the video for the reward as it stands now; without a ready video, says so.</summary>
    public void ClickShowAD()
    {
        // Nothing is offered before the result is settled or after the reward has been taken.
        if (isGetADReward || !isSettled)
        {
            return;
        }
        if (!VideoAd.CheckADReady())
        {
            MessageWindow.instance.ShowWindow(Texts.Message(ResultText.NoVideoReady));
            return;
        }
        // Worked out again at the click instead of reusing the figure from InitADReward. The type
        // and count stored here are the ones GetADReward will pay, so both have to be set before
        // the video starts.
        adRewardCount = new ResultRewards(money, jem, book, hammer).AdOffer(Stat, out adRewardType);
        if (adRewardCount <= 0)
        {
            sprite_adButton.alpha = 0f;
            return;
        }
        VideoAd.ShowRewardedVideo(VideoAd.RewardCase.battleReward);
    }

    /// <summary>The video was watched to the end: pays its reward, once per result.</summary>
    public void GetADReward()
    {
        // A repeated call pays nothing, and neither does a call without a positive offer.
        if (isGetADReward || adRewardCount <= 0)
        {
            return;
        }
        // Marked as taken before the goods change, which also makes ClickShowAD ignore later
        // clicks.
        isGetADReward = true;
        Credit(adRewardType, adRewardCount);
        label_adReward.Text = Texts.Ui(ResultText.RewardTaken);
        sprite_adReward.alpha = 0f;
        widget_AdReward.alpha = 1f;
        widget_AdReward.GetRequiredComponent<UI_ADReward>().PlaySound();
        // The popup rises 50 units from where it stands over one second, then hides.
        Tween.Move(widget_AdReward.transform, new Vector3(0f, 50f, 0f), 1f, relative: true)
            .OnComplete(() => widget_AdReward.alpha = 0f)
            .LinkTo(widget_AdReward.gameObject);
    }

    /// <summary>The damage ranking over the result; a click while it is open or opening does nothing.</summary>
    public void ClickShowDamage()
    {
        // IsLoading covers the time between the click and the end of the asynchronous load, when
        // IsLoaded is still false and a second click would add the screen twice.
        if (isLeaving || Screens.IsLoaded(DamageRankScreen.Name) || Screens.IsLoading(DamageRankScreen.Name))
        {
            return;
        }
        Screens.LoadAsync(DamageRankScreen.Name, additive: true);
    }

    /// <summary>The field after a battle: the clock, enemies, shots and the boss bar gone, the wall's bar full, fallen heroes up.</summary>
    public void ClearBattleGabage()
    {
        // The timer, battle HUD and wall bar are skipped when they have no instance; the character
        // and bullet managers must exist.
        if (UI_Timer.instance is { } timer)
        {
            timer.label_Time.alpha = 0f;
        }
        if (UI_Battle_Manager.instance is { } hud)
        {
            hud.ShowBattleCount(false);
            hud.HideBoss();
        }
        Character_Manager.instance.DelOldCharacter();
        Bullet_Manager.instance.RemoveOldObject();
        BulletFX_Manager.instance.RemoveOldObject();
        UI_Battle_Wall_HP.instance?.Init();
        // Undoes the DieBack flag that Gloat set after a defeat. Without this the heroes would
        // still be lying down when the next battle starts; after a win it changes nothing.
        SetHeroesDown(false);
    }

    /// <summary>The video button: hidden when the video would pay nothing; without a ready video it says so.</summary>
    private void InitADReward()
    {
        adRewardCount = new ResultRewards(money, jem, book, hammer).AdOffer(Stat, out adRewardType);
        bool offered = isWin && adRewardCount > 0;
        sprite_adButton.alpha = offered ? 1f : 0f;
        // Done before the early returns, so the row is centred for three buttons or four whatever
        // happens next.
        LayOutButtons(offered);
        if (!offered)
        {
            return;
        }
        if (!VideoAd.CheckADReady())
        {
            label_adReward.Text = Texts.Ui(ResultText.NoVideo);
            // The icon is hidden in this case, so the label moves to the place meant for text
            // alone.
            label_adReward.transform.localPosition = new Vector3(no_icon_label_x, 0f, 0f);
            sprite_adReward.alpha = 0f;
            return;
        }
        string icon = AdIcon(adRewardType);
        // The button and the popup get the same amount and icon here, so GetADReward only has to
        // reveal the popup.
        label_adReward.Text = label_GetAdValue.Text = adRewardCount.ToString("N0", CultureInfo.InvariantCulture);
        sprite_adReward.SpriteName = sprite_GetAdIcon.SpriteName = icon;
        sprite_adReward.alpha = 1f;
    }

    /// <summary>The entries left of a limited battle, as the "again" button shows them.</summary>
    private void SetContentCount()
    {
        var type = Stat.stageType;
        // Default stages have no daily limit to show, so their label is left alone. With 2 entries
        // left of 3 the text is "2/3".
        if (type != StageData.StageType.Default)
        {
            label_Again_BossCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", ResultEntries.Remaining(DataManager.playerData, type), ResultEntries.Daily(type));
        }
    }

    // the row stays centred whether or not the video is offered
    private void LayOutButtons(bool withVideo)
    {
        float gap = withVideo ? button_gap : button_gap * 1.1f;
        // Half the row's width to the left of centre. With the video, four buttons stand at -330,
        // -110, 110 and 330; without it, three stand at -242, 0 and 242.
        float x = -(withVideo ? 1.5f : 1f) * gap;
        foreach (var button in buttonRow)
        {
            // A video button that is not offered takes no place and does not advance x, so the
            // damage button closes the gap.
            if (button != sprite_adButton.transform || withVideo)
            {
                button.localPosition = new Vector3(x, 0f, 0f);
                x += gap;
            }
        }
    }

    /// <summary>
    /// The paths must match the screen's widget tree; a renamed widget has to be renamed here too.
    /// </summary>
    private void AwakeButtons()
    {
        sprite_adButton = Find<Widget>("Buttons/Btn_AD");
        sprite_adReward = Find<Sprite>("Buttons/Btn_AD/Spr_Reward");
        label_adReward = Find<Label>("Buttons/Btn_AD/Lbl_Reward");
        widget_AdReward = Find<Widget>("AdReward");
        sprite_GetAdIcon = Find<Sprite>("AdReward/Spr_Icon");
        label_GetAdValue = Find<Label>("AdReward/Lbl_Value");
        widget_Again_Boss = Find<Widget>("Buttons/Btn_Again/Again_Boss");
        label_Again_BossCount = Find<Label>("Buttons/Btn_Again/Again_Boss/Lbl_Count");
        label_Again_Boss = Find<Widget>("Buttons/Btn_Again/Lbl");
        // LayOutButtons places the buttons in this order.
        buttonRow = [Find<Button>("Buttons/Btn_OK").transform, Find<Button>("Buttons/Btn_Again").transform, sprite_adButton.transform, Find<Button>("Buttons/Btn_Damage").transform];
        Find<Button>("Buttons/Btn_OK").Clicked += ClickOK;
        // Wired to PressAgain, not ClickAgain, so a click goes through the store version check
        // first.
        Find<Button>("Buttons/Btn_Again").Clicked += PressAgain;
        Find<Button>("Buttons/Btn_AD").Clicked += ClickShowAD;
        Find<Button>("Buttons/Btn_Damage").Clicked += ClickShowDamage;
    }

    /// <summary>
    /// isAgainChecking blocks clicks while the version check is still running, which would
    /// otherwise start a second coroutine; isLeaving blocks them once a battle or the lobby is on
    /// its way.
    /// </summary>
    private void PressAgain()
    {
        if (isLeaving || isAgainChecking)
        {
            return;
        }
        isAgainChecking = true;
        StartCoroutine(StartAgain());
    }

    /// <summary>
    /// Either limit is enough: the item count reaching the MaxItemCount constant, or the list of
    /// used slot indexes reaching the number of slots.
    /// </summary>
    private static bool InventoryFull(PlayerData player) =>
        player.GetInventoryItemCount() >= DataManager.instance.systemConst.GetConst("MaxItemCount")
        || player.useHaveItemIndexList.Count >= PlayerData.ItemSlotCount;

    /// <summary>
    /// Returns false every time, so InitAgain can show the message and refuse in one statement.
    /// </summary>
    private static bool Refuse(string message)
    {
        MessageWindow.instance.ShowWindow(message);
        return false;
    }

    /// <summary>
    /// Hammer is the default arm, as it is the fallback in AdIcon; a new reward type needs an arm
    /// in both, or it is shown and paid as hammers.
    /// </summary>
    private static void Credit(ADRewardType type, long value)
    {
        var goods = UI_Goods.instance;
        switch (type)
        {
            case ADRewardType.Money:
                goods.UpdateMoney(value);
                break;
            case ADRewardType.Jem:
                goods.UpdateJem(value);
                break;
            case ADRewardType.Book:
                goods.UpdateBook(value);
                break;
            default:
                goods.UpdateHammer(value);
                break;
        }
    }

    /// <summary>
    /// Sprite names are lookup keys, so their double spaces and capitals have to stay exactly as
    /// written.
    /// </summary>
    private static string AdIcon(ADRewardType type) => type switch
    {
        ADRewardType.Money => "COIN img 3",
        ADRewardType.Jem => "Square BTN  pink-diamond",
        ADRewardType.Book => "icon_Book",
        _ => "ICON  item img",
    };

    /// <summary>
    /// Index of the dungeon's name for Texts.Ui. Any type other than weapon or helmet gets 102, so
    /// call it only for dungeon types.
    /// </summary>
    private static int DungeonName(StageData.StageType type) => type switch
    {
        StageData.StageType.Dungeon_Weapon => 100,
        StageData.StageType.Dungeon_Helmet => 101,
        _ => 102,
    };
}
