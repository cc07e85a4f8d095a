using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>
/// The hub between battles, on top of the battle screen. Each battle button checks that a hero stands on the wall,
/// then leaves the lobby for the fight; a lobby object navigates once.
/// </summary>
public sealed class UI_Lobby : Behaviour
{
    private bool isClick;

    public static UI_Lobby? instance => Runtime.Current.Instances.Get<UI_Lobby>();

    public bool isReady { get; private set; }

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        Find<Button>("Ui/Menu/Btn_Battle").Clicked += ClickBattleNormal;
        Find<Button>("Ui/Menu/Btn_Boss").Clicked += ClickBattleBoss;
        Find<Button>("Ui/Menu/Btn_BossRush").Clicked += ClickBattleBossRush;
        Find<Button>("Ui/Menu/Btn_Dungeon").Clicked += ClickDungeon;
    }

    public override void Start()
    {
        isClick = false;
        isReady = true;
    }

    public bool CheckReady() => isReady && !isClick;

    /// <summary>True when a hero stands on the wall; otherwise says so.</summary>
    public static bool CheckHeroCount()
    {
        foreach (int hero in DataManager.playerData.BattleCharacters)
        {
            if (hero >= 0)
            {
                return true;
            }
        }
        MessageWindow.instance.ShowWindow(Texts.Message(15));
        return false;
    }

    public void ClickBattleNormal() => Go(static () =>
    {
        var player = DataManager.playerData;
        Battle_Manager.instance.StartBattle(LobbyStages.Normal(player.NormalStageIndex).index, Math.Max(1, player.NormalStageRepeatCount));
    });

    public void ClickBattleBoss() => Go(static () => Battle_Manager.instance.StartBattle(LobbyStages.Boss(DataManager.playerData.BossStageIndex).index, 1));

    public void ClickBattleBossRush() => Go(static () => Battle_Manager.instance.StartBossRushBattle());

    public void ClickDungeon() => Go(static () =>
        Battle_Manager.instance.StartBattleDungeon(LobbyStages.DungeonOfToday(Runtime.Current.Device.DayOfWeek, DataManager.playerData.DungeonStageIndex).index));

    public void UnloadLobbyScene() => Screens.Unload(LobbyScreen.Name);

    private void Go(Action start)
    {
        if (!CheckReady() || !CheckHeroCount())
        {
            return;
        }
        isClick = true;
        UnloadLobbyScene();
        start();
    }
}
