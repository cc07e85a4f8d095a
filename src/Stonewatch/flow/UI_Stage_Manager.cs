/*
 * Runs the stage selection window from opening to closing. Awake finds the widgets and wires the
 * buttons, so it must run before ShowStageWindow, which takes the type and difficulty, copies the
 * saved wave count and list positions from the player data, and reveals either the stage window or
 * the boss rush window. For listed stages, StageListInit rebuilds the buttons from the stage
 * table, settles on a valid position and hands it to InitStageInfo. The selected type steers all
 * of this: SelectedPosition reads and writes a different field depending on it, so the type has to
 * be set before a position is used.
 */
using System.Collections;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>
/// Stage selection, loaded on top of the battle screen: lists the stages of one type and difficulty, shows the chosen
/// stage's foe and rewards, picks the waves of a normal stage, sells dungeon entries and starts the battle. Every stage
/// listed can be started; what limits play is the daily tries and entries and, for dungeons, room in the inventory.
/// </summary>
public sealed partial class UI_Stage_Manager : Behaviour
{
    public const string ScreenName = "StageManager";

    /// <summary>Seconds the list waits before it scrolls to the selected stage, so the grid has laid it out.</summary>
    public const float CenterDelay = 0.1f;

    public string NormalWindowSpriteName { get; set; } = "frame_window";
    public string BossWindowSpriteName { get; set; } = "frame_window_boss";

    /// <summary>
    /// Type and difficulty together are the filter AddStageButton applies to the stage table.
    /// </summary>
    public StageData.StageType selectStageType { get; private set; }
    public StageData.Difficulty selectStageDifficulty { get; private set; }
    /// <summary>
    /// These positions count from 0 within the filtered list, not within the stage table; -1 means
    /// nothing is selected.
    /// </summary>
    public int selectNormalStageListIndex { get; private set; } = -1;
    public int selectBossStageListIndex { get; private set; } = -1;
    public int selectDungeonStageListIndex { get; private set; } = -1;

    /// <summary>Stage-table key of the selected stage.</summary>
    public int stageIndex { get; private set; }

    public int repeatCount { get; private set; } = 1;
    public int maxRepeatCount { get; private set; }

    /// <summary>
    /// A button's place in this list equals its listIndex; SelectStage relies on that to recognise
    /// a button.
    /// </summary>
    public List<StageButton> stageButtonList { get; } = [];
    public List<UI_DungeonItemChanceInfo> itemChanceInfoList { get; } = [];

    private Sprite spriteWindow = null!;
    /// <summary>
    /// Parts of the window are shown and hidden through alpha 1 and 0, so their objects stay in
    /// place and the references found in Awake remain usable.
    /// </summary>
    private Widget OBJ_StageWindow = null!;
    private Widget OBJ_BossRushWindow = null!;
    private Label label_Title = null!;
    private GameObject grid_StageList = null!;
    private Widget label_Empty = null!;
    private Widget label_DifficultyMain = null!;
    private Label label_Difficulty = null!;
    private Widget label_RepeatCountMain = null!;
    private Label label_RepeatCount = null!;
    private Widget label_BossCountMain = null!;
    private Label label_BossCount = null!;
    private Label label_BossCountCaption = null!;
    private Label label_BossRushCount = null!;
    private Label label_BossRushAbout = null!;
    private Label label_BossRushBest = null!;
    private Button button_Start = null!;
    private Widget button_Charge = null!;
    private Label label_ChargePrice = null!;
    private Widget label_DungeonClearReward = null!;
    private UiSystem ui = null!;

    /// <summary>
    /// Null until Awake has registered the screen, so callers have to allow for that.
    /// </summary>
    public static UI_Stage_Manager? instance => Runtime.Current.Instances.Get<UI_Stage_Manager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        ui = Runtime.Current.Ui;
        // The widgets are looked up before the wiring because button_Start is a field that
        // FindWidgets fills.
        FindWidgets();
        FindInfoWidgets();
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
        button_Start.Clicked += ClickStart;
        Find<Button>("Spr_Window/StageWindow/Difficulty/Btn_Prev").Clicked += ClickDifficultyPrev;
        Find<Button>("Spr_Window/StageWindow/Difficulty/Btn_Next").Clicked += ClickDifficultyNext;
        Find<Button>("Spr_Window/StageWindow/Waves/Btn_Prev").Clicked += ClickRepeatCountPrev;
        Find<Button>("Spr_Window/StageWindow/Waves/Btn_Next").Clicked += ClickRepeatCountNext;
        Find<Button>("Spr_Window/StageWindow/Btn_Charge").Clicked += ClickDungeonCharge;
        repeatCount = 1;
        maxRepeatCount = MaxRepeatCount();
        label_Difficulty.Text = Texts.Ui(StageText.DifficultyName(StageData.Difficulty.Normal));
        InitRepeatCount();
        button_Start.alpha = 1f;
        button_Charge.alpha = 0f;
    }

    /// <summary>
    /// Uses the ui field set in Awake; OnDisable removes the same handler, so a disabled screen no
    /// longer reacts to back.
    /// </summary>
    public override void OnEnable() => ui.BackPressed += OnBack;

    public override void OnDisable() => ui.BackPressed -= OnBack;

    /// <summary>Opens the window on <paramref name="stageType"/> at <paramref name="difficulty"/>; only normal stages come in other difficulties than Normal.</summary>
    public void ShowStageWindow(StageData.StageType stageType, StageData.Difficulty difficulty)
    {
        // Both windows are hidden first and one is revealed further down, so a switch between boss
        // rush and a stage list leaves no earlier window showing.
        OBJ_StageWindow.alpha = 0f;
        OBJ_BossRushWindow.alpha = 0f;
        selectStageType = stageType;
        // The list keeps only rows that match both type and difficulty, so a difficulty carried
        // over from normal stages would filter out the Normal rows of a boss or dungeon type.
        selectStageDifficulty = stageType == StageData.StageType.Default ? difficulty : StageData.Difficulty.Normal;
        label_DungeonClearReward.alpha = 0f;
        button_Charge.alpha = 0f;
        var player = DataManager.playerData;
        maxRepeatCount = MaxRepeatCount();
        // The saved count is forced into the allowed range: with a maximum of 5, a saved 0 becomes
        // 1 and a saved 9 becomes 5. Math.Clamp throws when its upper bound is below its lower
        // one, so MaxRepeatCount has to return at least 1.
        repeatCount = Math.Clamp(player.NormalStageRepeatCount, 1, maxRepeatCount);
        label_Difficulty.Text = Texts.Ui(StageText.DifficultyName(selectStageDifficulty));
        InitRepeatCount();
        label_BossCount.Text = Plain(player.BossCount);
        selectNormalStageListIndex = player.NormalStageIndex;
        selectBossStageListIndex = player.BossStageIndex;
        selectDungeonStageListIndex = player.DungeonStageIndex;
        label_Title.Text = Texts.Ui(TitleKey(stageType));
        bool normal = stageType == StageData.StageType.Default;
        label_DifficultyMain.alpha = normal ? 1f : 0f;
        label_RepeatCountMain.alpha = normal ? 1f : 0f;
        label_BossCountMain.alpha = stageType == StageData.StageType.Default ? 0f : 1f;
        label_BossCountCaption.Text = Texts.Ui(stageType == StageData.StageType.Boss ? StageText.TriesLeft : StageText.Entries);
        spriteWindow.SpriteName = stageType == StageData.StageType.Boss ? BossWindowSpriteName : NormalWindowSpriteName;
        // Boss rush has its own window and leaves here, before the stage window is revealed and
        // the list is built.
        if (stageType == StageData.StageType.BossRush)
        {
            ShowBossRush();
            return;
        }
        OBJ_StageWindow.alpha = 1f;
        StageListInit();
    }

    /// <summary>
    /// Rebuilds the list for the current type and difficulty and selects a stage in it. The buttons
    /// must exist before the remembered position is checked, as their number sets the limit: in a
    /// list of 10, a remembered 12 becomes 9 and -1 becomes 0. An empty list skips the clamp, whose
    /// upper bound would be -1, and turns off the start button.
    /// </summary>
    public void StageListInit()
    {
        DelOldStageList();
        AddStageButton();
        bool empty = stageButtonList.Count == 0;
        label_Empty.alpha = empty ? 1f : 0f;
        button_Start.isEnabled = !empty;
        // a remembered position from a longer list (or a table that lost rows) gives no stage: take the nearest one
        int wanted = empty ? -1 : Math.Clamp(SelectedPosition, 0, stageButtonList.Count - 1);
        // Cleared only after wanted has been taken from it. For an empty list it stays at -1, so a
        // scroll still waiting from an earlier list fails the range check in
        // ShowSelectStageButton.
        SelectedPosition = -1;
        if (empty)
        {
            ClearStageInfo();
            return;
        }
        // Started before InitStageInfo, yet it waits before it reads the position, so it scrolls
        // to whatever is selected by then.
        StartCoroutine(ShowSelectStageButton());
        InitStageInfo(wanted);
    }

    public void DelOldStageList()
    {
        foreach (var button in stageButtonList)
        {
            // The whole game object goes, not just the button component; clearing the list
            // afterwards drops the references to the destroyed buttons.
            GameObject.Destroy(button.gameObject);
        }
        stageButtonList.Clear();
    }

    /// <summary>
    /// Appends one button per matching row in table order. The list must be empty beforehand, or
    /// the new buttons would follow the old ones.
    /// </summary>
    public void AddStageButton()
    {
        foreach (var row in DataManager.instance.StageData_Manager.stageDataList)
        {
            if (row.stageType != selectStageType || row.difficulty != selectStageDifficulty)
            {
                continue;
            }
            var button = StageManagerScreen.AddStageButton(grid_StageList, stageButtonList.Count);
            // Count is read before the button is added, so it is the position the button is about
            // to take: 0 for the first, 1 for the second. The row's index is a separate number,
            // its key in the stage table.
            button.Init(selectStageType, row.index, stageButtonList.Count, row.stageNum);
            stageButtonList.Add(button);
        }
        grid_StageList.GetRequiredComponent<Grid>().Reposition();
    }

    /// <summary>A click on a list entry: selects it unless it is already the selected one.</summary>
    public void SelectStage(StageButton button)
    {
        // The reference check ignores a button left over from an earlier list, whose listIndex may
        // now belong to another stage.
        if (button.listIndex != SelectedPosition && button.listIndex < stageButtonList.Count && ReferenceEquals(stageButtonList[button.listIndex], button))
        {
            InitStageInfo(button.listIndex);
        }
    }

    public void ClickClose()
    {
        Screens.Unload(ScreenName);
        UI_Battle_Manager.instance?.LoadLobbyScene();
    }

    private IEnumerator ShowSelectStageButton()
    {
        yield return new WaitForSeconds(CenterDelay);
        // Checked again after the wait, because the list may have been rebuilt or emptied in the
        // meantime.
        if (SelectedPosition >= 0 && SelectedPosition < stageButtonList.Count)
        {
            stageButtonList[SelectedPosition].ShowCenter();
        }
    }

    /// <summary>The selected list position of the shown type: normal, boss, or the one the three dungeons share.</summary>
    private int SelectedPosition
    {
        // The last arm takes every type other than normal and boss, which includes boss rush.
        get => selectStageType switch
        {
            StageData.StageType.Default => selectNormalStageListIndex,
            StageData.StageType.Boss => selectBossStageListIndex,
            _ => selectDungeonStageListIndex,
        };
        set
        {
            switch (selectStageType)
            {
                case StageData.StageType.Default:
                    selectNormalStageListIndex = value;
                    break;
                case StageData.StageType.Boss:
                    selectBossStageListIndex = value;
                    break;
                default:
                    selectDungeonStageListIndex = value;
                    break;
            }
        }
    }

    private void OnBack()
    {
        // An open message window keeps this screen from closing on back; with the message window
        // closed or not present, back acts like the close button.
        if (Runtime.Current.Instances.Get<MessageWindow>() is not { IsOpen: true })
        {
            ClickClose();
        }
    }

    private void FindWidgets()
    {
        spriteWindow = Find<Sprite>("Spr_Window");
        label_Title = Find<Label>("Spr_Window/Title/Lbl_Title");
        OBJ_StageWindow = Find<Widget>("Spr_Window/StageWindow");
        OBJ_BossRushWindow = Find<Widget>("Spr_Window/BossRushWindow");
        grid_StageList = gameObject.FindRequired("Spr_Window/StageWindow/List/Scroll_Stages/Grid_Stages");
        label_Empty = Find<Widget>("Spr_Window/StageWindow/List/Lbl_Empty");
        label_DifficultyMain = Find<Widget>("Spr_Window/StageWindow/Difficulty");
        label_Difficulty = Find<Label>("Spr_Window/StageWindow/Difficulty/Lbl_Value");
        label_RepeatCountMain = Find<Widget>("Spr_Window/StageWindow/Waves");
        label_RepeatCount = Find<Label>("Spr_Window/StageWindow/Waves/Lbl_Value");
        label_BossCountMain = Find<Widget>("Spr_Window/StageWindow/Info/Entries");
        label_BossCount = Find<Label>("Spr_Window/StageWindow/Info/Entries/Lbl_Value");
        label_BossCountCaption = Find<Label>("Spr_Window/StageWindow/Info/Entries/Lbl_Caption");
        label_BossRushCount = Find<Label>("Spr_Window/BossRushWindow/Tries/Lbl_Value");
        label_BossRushAbout = Find<Label>("Spr_Window/BossRushWindow/Arena/Lbl_About");
        label_BossRushBest = Find<Label>("Spr_Window/BossRushWindow/Best/Lbl_Value");
        button_Start = Find<Button>("Spr_Window/Btn_Start");
        button_Charge = Find<Widget>("Spr_Window/StageWindow/Btn_Charge");
        label_ChargePrice = Find<Label>("Spr_Window/StageWindow/Btn_Charge/Lbl_Price");
        label_DungeonClearReward = Find<Widget>("Spr_Window/StageWindow/Chances");
        // The entries are appended, so this method may run only once per screen; a second run
        // would double the list. The number in the widget name equals the place in the list.
        for (int i = 0; i < UI_DungeonItemChanceInfo.StarCount; i++)
        {
            itemChanceInfoList.Add(Find<UI_DungeonItemChanceInfo>($"Spr_Window/StageWindow/Chances/Chance_{i}"));
        }
    }

    private static int TitleKey(StageData.StageType type) => type switch
    {
        StageData.StageType.Default => StageText.NormalTitle,
        StageData.StageType.Boss => StageText.BossTitle,
        StageData.StageType.BossRush => StageText.BossRush,
        _ => StageText.DungeonName(type),
    };

    /// <summary>
    /// The invariant culture keeps the digits the same on every device and adds no group
    /// separators: 1234 gives "1234".
    /// </summary>
    private static string Plain(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
