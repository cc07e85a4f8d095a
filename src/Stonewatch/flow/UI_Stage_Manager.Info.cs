/*
 * Fills the stage window's info side: the foe's figure and numbers, the rewards, the dungeon
 * entries with their item chances, and the boss rush panel. InitStageInfo is the centre of it: it
 * moves the selection, reads the stage's row and passes the values to the Show methods.
 * FindInfoWidgets has to run before any of them, since they use the widget fields unchecked. The
 * selection fields are shared with the rest of the class, where ClickStart turns them into a
 * battle and ClickDungeonCharge calls InitStageInfo again after a purchase.
 */
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Flow;

public sealed partial class UI_Stage_Manager
{
    /// <summary>
    /// Sprite names, spelled exactly as the sprites are looked up, spaces included. ShowReward
    /// picks one of the four.
    /// </summary>
    public const string MoneyIcon = "COIN img 3";
    public const string JemIcon = "Square BTN  pink-diamond";
    public const string BookIcon = "icon_Book";
    public const string HammerIcon = "ICON  item img";

    private Label label_Name = null!;
    private Label label_HP = null!;
    private Label label_Atk = null!;
    private Sprite sprite_EnemyReward = null!;
    private Label label_EnemyReward = null!;
    private Sprite sprite_ClearReward = null!;
    private Label label_ClearReward = null!;
    /// <summary>
    /// Parent of the foe's figure; it carries the mirroring and the size, so the figure itself
    /// keeps its own scale.
    /// </summary>
    private GameObject CharacterPosition = null!;
    private FigurePreview preview = null!;

    /// <summary>The figure of the shown foe, or null when none is shown.</summary>
    public GameObject? Model { get; private set; }

    /// <summary>Selects the stage at list position <paramref name="stageListIndex"/> and shows its foe, numbers and rewards.</summary>
    public void InitStageInfo(int stageListIndex)
    {
        // Comes first because ShowModel may leave without making a figure, and the last foe would
        // then stand beside the new stage's numbers.
        DestroyModel();
        int previous = SelectedPosition;
        // The old position can be negative when nothing was selected, or lie past the end of the
        // current list; there is no button to unselect then.
        if (previous >= 0 && previous < stageButtonList.Count)
        {
            stageButtonList[previous].UnSelect();
        }
        SelectedPosition = stageListIndex;
        var button = stageButtonList[stageListIndex];
        button.SetSprite(true);
        var s = DataManager.instance.StageData_Manager.GetStageData(button.stageIndex);
        // The stage's own index, not its list position; ClickStart hands this one to the battle.
        stageIndex = s.index;
        bool dungeon = StageData.IsDungeon(selectStageType);
        // A dungeon's foe comes from the boss columns of the row, any other stage's from the enemy
        // columns. The cast gives both tuples the same type.
        var (foe, hp, atk) = dungeon ? (s.bossIndex, s.bossHP, s.bossAtk) : (s.enemyIndex, s.enemyHP, (long)s.enemyAtk);
        if (dungeon)
        {
            ShowEntries();
        }
        ShowModel(foe);
        if (dungeon)
        {
            SetDungeonItemChance();
        }
        label_Name.Text = DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.CharacterName, foe);
        label_HP.Text = Texts.Format("{0:N0}", hp);
        label_Atk.Text = Plain(atk);
        ShowReward(sprite_EnemyReward, label_EnemyReward, s.enemyMoney, s.enemyJem, s.enemyBook, s.enemyHammer);
        ShowReward(sprite_ClearReward, label_ClearReward, s.clearMoney, s.clearJem, s.clearBook, s.clearHammer);
    }

    /// <summary>Shows the entries left and the dungeon's item chances.</summary>
    public void SetDungeonItemChance()
    {
        label_DungeonClearReward.alpha = 1f;
        var s = DataManager.instance.StageData_Manager.GetStageData(stageButtonList[selectDungeonStageListIndex].stageIndex);
        // Ordered by grade, so the position in the span is the grade itself.
        Span<int> chances = [s.item_Grade_0, s.item_Grade_1, s.item_Grade_2, s.item_Grade_3, s.item_Grade_4];
        int k = 0;
        // Two counters run here: grade walks the chances, while k moves on only when an entry is
        // filled, so grades without a chance leave no gap. Chances of 0, 60, 30, 10 and 0 fill
        // three entries: 60% with two stars, 30% with three and 10% with four. If the entries run
        // out, the higher grades are left out.
        for (int grade = 0; grade < chances.Length && k < itemChanceInfoList.Count; grade++)
        {
            if (chances[grade] <= 0)
            {
                continue;
            }
            var entry = itemChanceInfoList[k++];
            entry.Show(true);
            entry.label_Chance.Text = Texts.Format("{0}%", chances[grade]);
            entry.SetStarCount(grade);
        }
        // Hides the entries not filled this time, which may still show the previous stage's
        // chances.
        for (; k < itemChanceInfoList.Count; k++)
        {
            itemChanceInfoList[k].Show(false);
        }
    }

    /// <summary>
    /// Prints the two fields as they stand. ClickRepeatCountNext and ClickRepeatCountPrev refresh
    /// the maximum before calling it, so a limit changed by training shows up there.
    /// </summary>
    public void InitRepeatCount() => label_RepeatCount.Text = Texts.Format("{0}[888888]/{1}[-]", repeatCount, maxRepeatCount);

    /// <summary>The most waves the player's training allows.</summary>
    public static int MaxRepeatCount() => TrainingEffects.MaxWaves(DataManager.playerData);

    /// <summary>
    /// The paths repeat the object names of the window's tree, so renaming an object there means
    /// changing its path here.
    /// </summary>
    private void FindInfoWidgets()
    {
        label_Name = Find<Label>("Spr_Window/StageWindow/Foe/Plate/Lbl_Name");
        label_HP = Find<Label>("Spr_Window/StageWindow/Info/Hp/Lbl_Value");
        label_Atk = Find<Label>("Spr_Window/StageWindow/Info/Atk/Lbl_Value");
        sprite_EnemyReward = Find<Sprite>("Spr_Window/StageWindow/Info/KillReward/Spr_Reward");
        label_EnemyReward = Find<Label>("Spr_Window/StageWindow/Info/KillReward/Lbl_Value");
        sprite_ClearReward = Find<Sprite>("Spr_Window/StageWindow/Info/ClearReward/Spr_Reward");
        label_ClearReward = Find<Label>("Spr_Window/StageWindow/Info/ClearReward/Lbl_Value");
        preview = Find<FigurePreview>("Spr_Window/StageWindow/Foe/Preview");
        CharacterPosition = gameObject.FindRequired("Spr_Window/StageWindow/Foe/Preview/CharacterPosition");
    }

    private void ShowEntries()
    {
        var player = DataManager.playerData;
        int entries = DungeonEntries.Left(player, selectStageType);
        int price = DungeonEntries.NextPrice(player, selectStageType);
        // The charge button appears only when no entries are left. With entries at 0 and a price
        // of 30 it is visible and enabled; at a price of −1 it is visible and disabled.
        button_Charge.alpha = entries <= 0 ? 1f : 0f;
        // no purchase is offered at a price of −1: the button stays, greyed, so the player sees why
        button_Charge.GetRequiredComponent<Button>().isEnabled = price >= 0;
        label_ChargePrice.Text = price >= 0 ? Texts.Format("{0}", price) : "-";
        label_BossCount.Text = Texts.Format("{0}/{1}", entries, DataManager.instance.systemConst.GetConst("DungeonCount"));
        label_BossCountMain.alpha = 1f;
    }

    private void ShowModel(int characterIndex)
    {
        GameObject template;
        try
        {
            // A character without a model costs only the picture: the warning is logged, Model
            // stays null, and the caller goes on to the name, numbers and rewards. Exceptions of
            // other types still pass through.
            template = Character_Manager.instance.ModelOf(characterIndex);
        }
        catch (InvalidOperationException error)
        {
            Log.Warning($"No character model for character {characterIndex} ({error.Message}); the stage is shown without its foe.");
            return;
        }
        // A copy is made, so the name, position and colour set below, and the later Destroy, touch
        // this figure and not the template.
        Model = GameObject.Instantiate(template, CharacterPosition);
        Model.name = "Model";
        Model.transform.localPosition = Vector3.Zero;
        Character_Manager.SetEnemyColor(Model.GetRequiredComponent<Figure>(), selectStageType, selectStageDifficulty);
        // faces the heroes' side, as it will on the field; a boss is drawn larger, as far as the foe panel holds it under its name
        float scale = selectStageType == StageData.StageType.Default ? 1f : 1.2f;
        // The negative x mirrors the figure: a boss gets (−1.2, 1.2, 1.2). All three values are
        // set for each foe, so nothing remains of the size used for the one before.
        CharacterPosition.transform.localScale = new Vector3(-scale, scale, scale);
        preview.Adopt(Model);
    }

    private void DestroyModel()
    {
        // The preview lets go of the figure before it is destroyed, so it does not hold on to a
        // dead object. This runs even when Model is null.
        preview.Clear();
        if (Model is not null)
        {
            GameObject.Destroy(Model);
            Model = null;
        }
    }

    /// <summary>
    /// For when no stage is shown: removes the figure and blanks the texts. The selection is left
    /// alone.
    /// </summary>
    private void ClearStageInfo()
    {
        DestroyModel();
        label_Name.Text = "";
        label_HP.Text = "";
        label_Atk.Text = "";
        label_EnemyReward.Text = "";
        label_ClearReward.Text = "";
    }

    private void ShowBossRush()
    {
        var player = DataManager.playerData;
        OBJ_BossRushWindow.alpha = 1f;
        // Boss rush has no stage to select, and ClickStart accepts it without one, so the button
        // does not wait for a selection.
        button_Start.isEnabled = true;
        label_BossRushCount.Text = Plain(player.BossRushCount);
        // The translated text is itself the format string, so each language can put the number
        // where its sentence needs it.
        label_BossRushAbout.Text = Texts.Format(Texts.Ui(StageText.BossRushAbout), Battle_Manager.BossRushGoal());
        label_BossRushBest.Text = Texts.Format(Texts.Ui(StageText.BossRushBest), player.BossRushRecord);
    }

    /// <summary>The first of the four currencies that pays at least 1; none leaves the icon and amount as they were.</summary>
    private static void ShowReward(Sprite icon, Label amount, long money, long jem, long book, long hammer)
    {
        // The order decides, not the size: with money 0, jem 5 and book 20, the jem icon and 5 are
        // shown and the books are not mentioned.
        var (sprite, value) = money >= 1 ? (MoneyIcon, money)
            : jem >= 1 ? (JemIcon, jem)
            : book >= 1 ? (BookIcon, book)
            : hammer >= 1 ? (HammerIcon, hammer)
            : ("", 0L);
        // Only the last case of the chain, with its value of 0, ends here.
        if (value < 1)
        {
            return;
        }
        icon.SpriteName = sprite;
        amount.Text = Texts.Format("{0:N0}", value);
    }
}
