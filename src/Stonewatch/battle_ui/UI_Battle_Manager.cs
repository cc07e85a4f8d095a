using System.Collections;
using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The battle screen's HUD and flow: it puts the lobby on top when the screen starts, runs the daily reset, keeps the
/// counters of rewards collected in battle, the speed-up and pause buttons, the boss bar and the video indicator. The battle screen stays
/// loaded for the whole game.
/// </summary>
public sealed partial class UI_Battle_Manager : Behaviour, IBattleListener
{
    public Widget BattleReady = null!;
    public Widget BattleStart = null!;
    public UI_Enemy_HP UI_BossHP = null!;
    public Widget sprite_BossHP = null!;
    public Label label_Boss = null!;
    public Label label_BattleCount = null!;
    public Widget widget_ButtonBattleStop = null!;
    public Widget panel_BattleStop = null!;
    public Widget sprite_Setting = null!;
    public Widget widgetGoods = null!;
    private Widget wallBar = null!;
    public int selectHaveCharacterIndex = PlayerData.NoHero;

    /// <summary>Unequipped items owned, by type: [0] weapons, [1] helmets, [2] armor.</summary>
    public int[] EquipAbleItemCountList { get; } = new int[3];

    private Battle_Manager battle = null!;

    public static UI_Battle_Manager? instance => Runtime.Current.Instances.Get<UI_Battle_Manager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        battle = GetRequiredComponent<Battle_Manager>();
        BattleReady = Find<Widget>("Ui/Hud/Spr_BattleReady");
        BattleStart = Find<Widget>("Ui/Hud/Spr_BattleStart");
        sprite_BossHP = Find<Widget>("Ui/Hud/BossBar");
        UI_BossHP = Find<UI_Enemy_HP>("Ui/Hud/BossBar/Bar_HP");
        label_Boss = Find<Label>("Ui/Hud/BossBar/Lbl_Boss");
        label_BattleCount = Find<Label>("Ui/Hud/Lbl_BattleCount");
        widget_ButtonBattleStop = Find<Widget>("Ui/Hud/Btn_BattleStop");
        panel_BattleStop = Find<Widget>("Ui/Hud/Panel_BattleStop");
        sprite_Setting = Find<Widget>("Ui/Btn_Setting");
        widgetGoods = Find<Widget>("Ui/Goods");
        wallBar = Find<Widget>("Ui/WallHP");
        AwakeGoods();
        AwakeAdDisplay();
        AwakeSpeed();
        AwakeTeamEdit();
        Find<Button>("Ui/Btn_Setting").Clicked += ClickSetting;
        Find<Button>("Ui/Hud/Btn_BattleStop").Clicked += ClickBattleStop;
        Find<Button>("Ui/Hud/Panel_BattleStop/Spr_Window/Btn_Continue").Clicked += Click_BattleContinue;
        Find<Button>("Ui/Hud/Panel_BattleStop/Spr_Window/Btn_Exit").Clicked += Click_BattleExit;
        foreach (var hidden in new[] { BattleStart, BattleReady, widgetGoodsBattle, sprite_BossHP, label_BattleCount, widget_ButtonBattleStop, panel_BattleStop, wallBar })
        {
            hidden.alpha = 0f;
        }
        InitSpeedButton();
    }

    public override void OnEnable()
    {
        battle.Events.Add(this);
        battle.BattleEnded += ShowResult;
        Runtime.Current.Ui.BackPressed += OnBack;
        Runtime.Current.Ui.BackPressed += OnBackTeamEdit;
    }

    public override void OnDisable()
    {
        battle.Events.Remove(this);
        battle.BattleEnded -= ShowResult;
        Runtime.Current.Ui.BackPressed -= OnBack;
        Runtime.Current.Ui.BackPressed -= OnBackTeamEdit;
    }

    public override void Start()
    {
        CommonScreen.EnsureLoaded();
        StartCoroutine(StartMusic());
        ShowAdDisplay();
        LoadLobbyScene();
        CheckDay();
        SetEquipAbleItemCountList();
    }

    // the lobby's music starts from silence once the shared screen, which plays it, is there
    private static IEnumerator StartMusic()
    {
        yield return new WaitUntil(static () => Screens.IsLoaded(CommonScreen.Name));
        if (BGM_Manager.instance is { } music)
        {
            music.audioSource.volume = 0f;
            music.PlayLobbyBGM();
        }
    }

    public void ClickSetting() => UI_Setting.instance.ShowWindow();

    /// <summary>Puts a fresh lobby on top of the battle screen.</summary>
    public void LoadLobbyScene() => Screens.LoadAsync(LobbyScreen.Name, additive: true);

    /// <summary>Counts the unequipped items of each type (they gate the inventory and equip buttons).</summary>
    public void SetEquipAbleItemCountList()
    {
        Array.Clear(EquipAbleItemCountList);
        var player = DataManager.playerData;
        foreach (int slot in player.useHaveItemIndexList)
        {
            if (player.haveItemList[slot] is not { isEquip: false } item)
            {
                continue;
            }
            int type = (int)DataManager.instance.ItemData_Manager.GetItemData(item.itemIndex).itemType;
            if ((uint)type < (uint)EquipAbleItemCountList.Length)
            {
                EquipAbleItemCountList[type]++;
            }
        }
    }

    /// <summary>The wave or boss counter's text.</summary>
    public void SetBattleCount(string text) => label_BattleCount.Text = text;

    public void ShowBattleCount(bool shown) => label_BattleCount.alpha = shown ? 1f : 0f;

    /// <summary>The wave or boss counter as the battle reports it: difficulty (named as stage selection names it), stage and wave; the dungeon's name; the boss rush's boss.</summary>
    public static string CounterText(BattleCounter counter) => counter.StageType switch
    {
        StageData.StageType.BossRush => string.Format(CultureInfo.InvariantCulture, "{2} {0}/{1}", counter.Wave, counter.Waves, Texts.Ui(177)),
        var dungeon when StageData.IsDungeon(dungeon) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", Texts.Ui(StageText.DungeonName(dungeon)), counter.StageNum),
        _ => string.Format(CultureInfo.InvariantCulture, "{2} {3} {0}/{1}", counter.Wave, counter.Waves, Texts.Ui(StageText.DifficultyName(counter.Difficulty)), counter.StageNum),
    };

    void IBattleListener.OnCounter(BattleCounter counter) => SetBattleCount(CounterText(counter));

    void IBattleListener.OnBoss(int characterIndex) =>
        ShowBoss(DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.CharacterName, characterIndex));

    void IBattleListener.OnEnemySpawned(PlayerCharacter enemy)
    {
        if (enemy.isBoss)
        {
            UI_BossHP.UpdateHP(1f);
        }
    }

    void IBattleListener.OnEnemyHit(PlayerCharacter enemy, long damage, bool isCri)
    {
        if (enemy.isBoss)
        {
            UI_BossHP.UpdateHP(enemy.EnemyStat.HP_current, enemy.EnemyStat.HP_Max);
        }
    }

    void IBattleListener.OnEnemyDied(PlayerCharacter enemy)
    {
        if (enemy.isBoss)
        {
            HideBoss();
        }
    }

    private void ShowResult(bool isWin)
    {
        if (isWin)
        {
            GPGSManager.instance?.UnlockWin(battle.stageIndex, battle.BattleStat.Difficulty);
        }
        StartCoroutine(LoadResult(isWin));
    }

    // the result screen opens over the field a moment after the battle is decided
    private IEnumerator LoadResult(bool isWin)
    {
        yield return Screens.LoadAsync(BattleResultScreen.Name, additive: true);
        yield return new WaitForSeconds(0.1f);
        UI_BattleResult.instance?.ResultInit(isWin);
    }

    /// <summary>The boss bar with the boss's name, in place of the wave counter.</summary>
    public void ShowBoss(string name)
    {
        label_Boss.Text = name;
        sprite_BossHP.alpha = 1f;
        UI_BossHP.UpdateHP(1f);
        ShowBattleCount(false);
    }

    public void HideBoss() => sprite_BossHP.alpha = 0f;

    /// <summary>The currency bar and settings button give way to the battle HUD and its wall bar.</summary>
    public void HideLobbyControls()
    {
        widgetGoods.alpha = 0f;
        sprite_Setting.alpha = 0f;
        wallBar.alpha = 1f;
    }

    /// <summary>The currency bar takes the top of the screen back; the wall bar, which shares it, steps aside.</summary>
    public void ShowGoods()
    {
        widgetGoods.alpha = 1f;
        wallBar.alpha = 0f;
    }

    /// <summary>The lobby's controls come back once a battle is over.</summary>
    public void ShowLobbyControls()
    {
        ShowGoods();
        sprite_Setting.alpha = 1f;
        ShowAdDisplay();
        widgetGoodsBattle.alpha = 0f;
        widget_ButtonBattleStop.alpha = 0f;
        HideBoss();
        ShowBattleCount(false);
    }

    public void ShowBattleStopButton(bool shown) => widget_ButtonBattleStop.alpha = shown ? 1f : 0f;

    /// <summary>The daily reset runs when today's local date is later than the stored one (a clock set back never resets).</summary>
    public void CheckDay() => StartCoroutine(DayCheck());

    private IEnumerator DayCheck()
    {
        yield return new WaitUntil(static () => Screens.IsLoaded(CommonScreen.Name));
        var player = DataManager.playerData;
        var today = Runtime.Current.Device.Today;
        if (DailyReset.IsNewDay(today, player.lastPlayDate_Year, player.lastPlayDate_Month, player.lastPlayDate_Day))
        {
            InitDayContent();
        }
    }

    /// <summary>The daily reset: boss entries, shop offers, the dungeon of the day, the date, the notice, a save.</summary>
    public void InitDayContent()
    {
        var player = DataManager.playerData;
        var today = Runtime.Current.Device.Today;
        DailyReset.Apply(player, today);
        if (Runtime.Current.Instances.Get<MessageWindow>() is { } window)
        {
            window.ShowWindow(Texts.Message(1));
        }
        DataManager.Save();
    }
}
