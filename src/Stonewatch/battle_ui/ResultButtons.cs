using System.Collections;
using System.Globalization;
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The result's button row and where it leads: back to the lobby, the same battle again once its checks pass, the
/// damage ranking. Whatever leaves the result leaves it once.
/// </summary>
internal sealed class ResultButtons
{
    private const float button_gap = 220f;

    private readonly Behaviour screen;
    private readonly Widget row;
    private readonly Transform videoButton;
    private readonly Transform[] buttons;
    private readonly Label entriesLeft;
    private bool isLeaving;
    private bool isAgainChecking;

    /// <summary>Finds the row, hidden until the presentation ends; "again" of a limited battle carries the entries counter.</summary>
    public ResultButtons(Behaviour screen)
    {
        this.screen = screen;
        row = screen.Find<Widget>("Buttons");
        videoButton = screen.Find<Widget>("Buttons/Btn_AD").transform;
        buttons = [screen.Find<Button>("Buttons/Btn_OK").transform, screen.Find<Button>("Buttons/Btn_Again").transform, videoButton, screen.Find<Button>("Buttons/Btn_Damage").transform];
        entriesLeft = screen.Find<Label>("Buttons/Btn_Again/Again_Boss/Lbl_Count");
        bool limited = Stat.stageType != StageData.StageType.Default;
        screen.Find<Widget>("Buttons/Btn_Again/Again_Boss").alpha = limited ? 1f : 0f;
        screen.Find<Widget>("Buttons/Btn_Again/Lbl").alpha = limited ? 0f : 1f;
        row.alpha = 0f;
    }

    private static Battle_Manager Battle => Battle_Manager.instance;

    private static BattleStat Stat => Battle_Manager.instance.BattleStat;

    /// <summary>The entries left of a limited battle, as the "again" button shows them.</summary>
    public void ShowEntriesLeft()
    {
        var type = Stat.stageType;
        if (type != StageData.StageType.Default)
        {
            entriesLeft.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", ResultEntries.Remaining(DataManager.playerData, type), ResultEntries.Daily(type));
        }
    }

    /// <summary>The row at the end of the presentation, centred whether or not the video is offered.</summary>
    public void Show(bool withVideo)
    {
        float gap = withVideo ? button_gap : button_gap * 1.1f;
        float x = -(withVideo ? 1.5f : 1f) * gap;
        foreach (var button in buttons)
        {
            if (button != videoButton || withVideo)
            {
                button.localPosition = new Vector3(x, 0f, 0f);
                x += gap;
            }
        }
        row.alpha = 1f;
    }

    /// <summary>Back to the lobby; the day check runs on the way, so a new day refills the entries.</summary>
    public void Ok()
    {
        if (isLeaving)
        {
            return;
        }
        isLeaving = true;
        Screens.Unload(BattleResultScreen.Name);
        ResultField.Clear();
        Battle.battleState = BattleState.Ready;
        BGM_Manager.instance?.PlayLobbyBGM();
        if (UI_Battle_Manager.instance is { } hud)
        {
            hud.CheckDay();
            hud.LoadLobbyScene();
            hud.ShowLobbyControls();
        }
    }

    /// <summary>"Again" as the button gives it: one store version check at a time.</summary>
    public void PressAgain()
    {
        if (isLeaving || isAgainChecking)
        {
            return;
        }
        isAgainChecking = true;
        screen.StartCoroutine(StartAgain());
    }

    /// <summary>"Again" after the store version check, which always finishes; a newer version on the store keeps the player here.</summary>
    public IEnumerator StartAgain()
    {
        yield return new WaitUntil(static () => Screens.IsLoaded(CommonScreen.Name));
        var version = Version_Manager.instance;
        yield return screen.StartCoroutine(version.PlayStoreVersionCheck());
        if (!version.isNeedUpdate)
        {
            Again();
        }
        isAgainChecking = false;
    }

    /// <summary>
    /// Refused with a message while the inventory is full or no entry is left; otherwise fights the battle again without
    /// the lobby (no day check). A start that fails leaves the result for the lobby with a message; false then too.
    /// </summary>
    public bool Again()
    {
        if (isLeaving)
        {
            return false;
        }
        var player = DataManager.playerData;
        var type = Stat.stageType;
        if (StageData.IsDungeon(type) && player.IsInventoryFull())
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
            return Refuse(Texts.Message(ResultText.NoDungeonEntries, Texts.Ui(StageText.DungeonName(type))));
        }
        isLeaving = true;
        ResultField.Clear();
        var battle = Battle;
        bool started = BattleStart.Run(() => battle.StartStage(type, battle.stageIndex, Stat.repeatCount));
        Screens.Unload(BattleResultScreen.Name);
        return started;
    }

    /// <summary>The damage ranking over the result; a press while it is open or opening does nothing.</summary>
    public void ShowDamage()
    {
        if (isLeaving || Screens.IsLoaded(DamageRankScreen.Name) || Screens.IsLoading(DamageRankScreen.Name))
        {
            return;
        }
        Screens.LoadAsync(DamageRankScreen.Name, additive: true);
    }

    private static bool Refuse(string message)
    {
        MessageWindow.instance.ShowWindow(message);
        return false;
    }
}
