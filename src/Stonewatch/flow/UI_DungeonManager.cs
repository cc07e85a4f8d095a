/*
 * Runs the menu of the three item dungeons. Awake wires the buttons and Start draws each card once
 * from the schedule and the player's entries. A click goes through Enter, which checks the day
 * again and then starts a coroutine that loads the stage window, opens it on the chosen dungeon
 * and unloads this menu. Closing, by button or by back, returns to the lobby instead. The
 * isLoading flag ties the two ways out together, so only one of them can be taken.
 */
using System.Collections;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>
/// The dungeon menu, loaded on top of the battle screen by the lobby: each of the three item dungeons opens on its own
/// weekdays and on Sunday, and an open one leads to the stage selection window listing its stages. Entries and room in
/// the inventory are checked there, when the run starts.
/// </summary>
public sealed class UI_DungeonManager : Behaviour
{
    public const string ScreenName = "Dungeon";

    private static readonly Color closed_tint = new(0.55f, 0.55f, 0.55f);

    /// <summary>
    /// Set when a dungeon is entered and not cleared again, since the menu is unloaded at the end
    /// of that load.
    /// </summary>
    private bool isLoading;
    private UiSystem ui = null!;

    public static UI_DungeonManager? instance => Runtime.Current.Instances.Get<UI_DungeonManager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        // Kept in a field so that OnEnable and OnDisable add and remove the handler on the same
        // object.
        ui = Runtime.Current.Ui;
        Find<Button>("Spr_Window/Btn_Weapon").Clicked += ClickWeaponDungeon;
        Find<Button>("Spr_Window/Btn_Helmet").Clicked += ClickHelmetDungeon;
        Find<Button>("Spr_Window/Btn_Armor").Clicked += ClickArmorDungeon;
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
    }

    public override void OnEnable() => ui.BackPressed += OnBack;

    public override void OnDisable() => ui.BackPressed -= OnBack;

    public override void Start()
    {
        ShowCard("Spr_Window/Btn_Weapon", StageData.StageType.Dungeon_Weapon);
        ShowCard("Spr_Window/Btn_Helmet", StageData.StageType.Dungeon_Helmet);
        ShowCard("Spr_Window/Btn_Armor", StageData.StageType.Dungeon_Armor);
    }

    public void ClickWeaponDungeon() => Enter(StageData.StageType.Dungeon_Weapon);

    public void ClickHelmetDungeon() => Enter(StageData.StageType.Dungeon_Helmet);

    public void ClickArmorDungeon() => Enter(StageData.StageType.Dungeon_Armor);

    public void ClickClose()
    {
        // The stage window is already on its way; closing now would bring the lobby back beside
        // it.
        if (isLoading)
        {
            return;
        }
        Screens.Unload(ScreenName);
        // The lobby unloaded itself when it opened this menu, so it has to be loaded again.
        UI_Battle_Manager.instance?.LoadLobbyScene();
    }

    private void Enter(StageData.StageType dungeon)
    {
        if (isLoading)
        {
            return;
        }
        // Asked again at the click, because the day may have changed since Start drew the cards.
        if (!DungeonSchedule.IsOpen(dungeon, Runtime.Current.Device.DayOfWeek))
        {
            MessageWindow.instance.ShowWindow(Texts.Message(StageText.DungeonClosed));
            return;
        }
        // Set before the coroutine starts, so a second click during the load cannot start another.
        isLoading = true;
        StartCoroutine(LoadStageManager(dungeon));
    }

    private IEnumerator LoadStageManager(StageData.StageType stageType)
    {
        // Additive, so the battle screen underneath stays loaded. This menu is unloaded last, as
        // the coroutine runs on it and has to finish its work first.
        yield return Screens.LoadAsync(UI_Stage_Manager.ScreenName, additive: true);
        UI_Stage_Manager.instance?.ShowStageWindow(stageType, StageData.Difficulty.Normal);
        Screens.Unload(ScreenName);
    }

    /// <summary>
    /// The path is the card's button, and the parts are looked up below it, so all three cards need
    /// the same child names. A closed card is tinted and loses its glow but stays clickable; Enter
    /// answers the click with a message.
    /// </summary>
    private void ShowCard(string path, StageData.StageType dungeon)
    {
        bool open = DungeonSchedule.IsOpen(dungeon, Runtime.Current.Device.DayOfWeek);
        Find<Sprite>(path + "/State").SpriteName = open ? "frame_banner_gold" : "frame_banner_red";
        Find<Label>(path + "/State/Lbl_State").Text = Texts.Ui(open ? StageText.OpenToday : StageText.ClosedToday);
        Find<Sprite>(path + "/Spr_Art").color = open ? Color.white : closed_tint;
        Find<Sprite>(path + "/Spr_Glow").alpha = open ? 1f : 0f;
        var player = DataManager.playerData;
        // With 2 entries left of 3, the label reads the word for entries followed by "2/3".
        Find<Label>(path + "/Lbl_Entries").Text = Texts.Format("{0} {1}/{2}", Texts.Ui(StageText.Entries),
            DungeonEntries.Left(player, dungeon), DataManager.instance.systemConst.GetConst("DungeonCount"));
    }

    private void OnBack()
    {
        // While a message is open, back is not taken as closing the menu. The pattern also matches
        // null, so a message window that does not exist counts as closed.
        if (Runtime.Current.Instances.Get<MessageWindow>() is not { IsOpen: true })
        {
            ClickClose();
        }
    }
}
