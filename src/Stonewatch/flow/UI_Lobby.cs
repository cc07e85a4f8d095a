using System.Collections;
using System.Numerics;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>
/// The hub between battles, on top of the battle screen: one button per content, each leaving the lobby for its
/// screen. A lobby object navigates once; a battle content needs a hero on the wall, the inventory an item to show.
/// Contents whose screens are not in the game yet say they are coming and leave the lobby as it is.
/// </summary>
public sealed class UI_Lobby : Behaviour
{
    public const string HeroManagerScreen = "HeroManager";
    public const string InventoryScreen = "Inventory";
    public const string ShopScreen = "Shop";
    public const string TraningScreen = "Traning";
    public const string DictionaryScreen = "Dictionary";

    // a button's flip-in: two turns of 0.2 s, one button every 0.1 s
    private const float flip_seconds = 0.4f;
    private const float flip_gap = 0.1f;

    private Widget ClickGuard = null!;

    /// <summary>The content buttons, in the order they flip into view.</summary>
    public List<Transform> contentButtonList { get; } = [];

    public bool isClick { get; private set; }

    public bool isReady { get; private set; }

    public static UI_Lobby? instance => Runtime.Current.Instances.Get<UI_Lobby>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        ClickGuard = Find<Widget>("Ui/ClickGuard");
        ClickGuard.alpha = 0f;
        // the canvas has no turn about y, and text squeezes only with the whole button: a button turned away is one
        // scaled to nothing, and it flips in by growing back
        foreach (var button in contentButtonList)
        {
            button.localScale = Vector3.Zero;
        }
        Find<Button>("Ui/Menu/Btn_Battle").Clicked += ClickBattleNormal;
        Find<Button>("Ui/Menu/Btn_Boss").Clicked += ClickBattleBoss;
        Find<Button>("Ui/Menu/Btn_BossRush").Clicked += ClickBattleBossRush;
        Find<Button>("Ui/Menu/Btn_Dungeon").Clicked += ClickDungeon;
        Find<Button>("Ui/Content/Btn_Hero").Clicked += ClickManageHero;
        Find<Button>("Ui/Content/Btn_Inventory").Clicked += ClickInventory;
        Find<Button>("Ui/Content/Btn_Shop").Clicked += ClickShop;
        Find<Button>("Ui/Content/Btn_Traning").Clicked += ClickTraning;
        Find<Button>("Ui/Content/Btn_Dictionary").Clicked += ClickDictionary;
        Find<Button>("Ui/Content/Btn_CloudSave").Clicked += ClickCloudSave;
        Find<Button>("Ui/Content/Btn_Explore").Clicked += Click_Explore;
        Find<Button>("Ui/Content/Btn_ExploreReward").Clicked += Click_ExploreReward;
    }

    public override void Start()
    {
        isClick = false;
        StartCoroutine(FlipIn());
        isReady = true;
    }

    public bool CheckReady() => isReady && !isClick;

    /// <summary>True when a hero stands on any of the ten wall positions; otherwise says so.</summary>
    public static bool CheckHeroCount()
    {
        var deck = DataManager.playerData.BattleCharacters;
        for (int i = 0; i < deck.Length; i++)
        {
            if (deck[i] >= 0)
            {
                return true;
            }
        }
        MessageWindow.instance.ShowWindow(Texts.Message(LobbyText.NoHero));
        return false;
    }

    /// <summary>Stage selection on the stage type and difficulty of the last normal stage started.</summary>
    public void ClickBattleNormal()
    {
        if (CheckReady() && CheckHeroCount())
        {
            isClick = true;
            var player = DataManager.playerData;
            StartCoroutine(LoadStageManager(player.stageType, player.difficulty));
        }
    }

    public void ClickBattleBoss() => OpenStages(StageData.StageType.Boss);

    public void ClickBattleBossRush() => OpenStages(StageData.StageType.BossRush);

    public void ClickDungeon()
    {
        if (CheckReady() && CheckHeroCount())
        {
            Leave(UI_DungeonManager.ScreenName);
        }
    }

    /// <summary>Refused first when no unequipped item is owned, whether or not the lobby is ready.</summary>
    public void ClickInventory()
    {
        var counts = UI_Battle_Manager.instance?.EquipAbleItemCountList;
        if (counts is null || counts[0] + counts[1] + counts[2] == 0)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(LobbyText.NoItem));
            return;
        }
        OpenScreen(InventoryScreen);
    }

    public void ClickManageHero() => OpenScreen(HeroManagerScreen);

    public void ClickShop() => OpenScreen(ShopScreen);

    public void ClickTraning() => OpenScreen(TraningScreen);

    public void ClickDictionary() => OpenScreen(DictionaryScreen);

    /// <summary>A popup over the lobby, with no ready check; a second press while the upload runs does nothing.</summary>
    public void ClickCloudSave()
    {
        if (SaveCloud_Manager.instance.isProcessing)
        {
            return;
        }
        if (PlayCloudDataManager.isAuthenticated)
        {
            SaveCloud_Manager.instance.Show();
            return;
        }
        // a signed-out player is asked to sign in, and told Message 4 only when that fails
        PlayCloudDataManager.instance.Login(static () => SaveCloud_Manager.instance.Show());
    }

    public void Click_Explore() => ComingSoon.Show();

    public void Click_ExploreReward() => ComingSoon.Show();

    public void UnloadLobbyScene() => Screens.Unload(LobbyScreen.Name);

    public IEnumerator LoadStageManager(StageData.StageType stageType) => LoadStageManager(stageType, StageData.Difficulty.Normal);

    public IEnumerator LoadStageManager(StageData.StageType stageType, StageData.Difficulty difficulty)
    {
        yield return Screens.LoadAsync(UI_Stage_Manager.ScreenName, additive: true);
        UI_Stage_Manager.instance!.ShowStageWindow(stageType, difficulty);
        UnloadLobbyScene();
    }

    // boss and boss rush always open on Normal, whatever was chosen last
    private void OpenStages(StageData.StageType stageType)
    {
        if (CheckReady() && CheckHeroCount())
        {
            isClick = true;
            StartCoroutine(LoadStageManager(stageType));
        }
    }

    private void OpenScreen(string screen)
    {
        if (CheckReady() && ComingSoon.IsHere(screen))
        {
            Leave(screen);
        }
    }

    private void Leave(string screen)
    {
        isClick = true;
        UnloadLobbyScene();
        Screens.LoadAsync(screen, additive: true);
    }

    private IEnumerator FlipIn()
    {
        var gap = new WaitForSeconds(flip_gap);
        foreach (var button in contentButtonList)
        {
            Tween.Scale(button, Vector3.One, flip_seconds, Ease.OutBack).LinkTo(button.gameObject);
            yield return gap;
        }
    }
}
