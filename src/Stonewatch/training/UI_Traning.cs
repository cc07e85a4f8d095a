using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Meta;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Training;

/// <summary>
/// One training row: its name, level, what it gives now and what one more level adds, and the price of that level in
/// the row's currency ("MAX" at its highest level). Its button buys the level.
/// </summary>
public sealed class UI_Traning : Behaviour
{
    /// <summary>The row's key in the training table, 1 first; its level is kept at index − 1.</summary>
    public int index;

    public Label label_name = null!;
    public Label label_lv = null!;
    public Label label_effect = null!;
    public Label label_result = null!;
    public Label label_Price = null!;
    public Sprite sprite_icon = null!;
    public TraningData.PriceType priceType;
    public long price;

    private int Position => index - 1;

    public override void Awake()
    {
        label_name = Find<Label>("Lbl_Name");
        label_lv = Find<Label>("Lbl_Lv");
        label_effect = Find<Label>("Lbl_Effect");
        label_result = Find<Label>("Lbl_Result");
        label_Price = Find<Label>("Btn_Upgrade/Lbl_Price");
        sprite_icon = Find<Sprite>("Btn_Upgrade/Spr_Icon");
        Find<Button>("Btn_Upgrade").Clicked += ClickUpgrade;
    }

    public override void Start() => Init();

    public void Init()
    {
        var rows = DataManager.instance.TraningData_Manager.traningDataList;
        if (Position >= rows.Count)
        {
            // a table with fewer rows than the window holds leaves the rest empty
            gameObject.SetActive(false);
            return;
        }
        var row = rows[Position];
        priceType = row.priceType;
        int level = TrainingPurchase.Level(DataManager.playerData, Position);
        long total = TrainingPurchase.TotalEffect(row, level);
        label_name.Text = Texts.Format(DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.Traning, row.index), total);
        label_lv.Text = Texts.Format(Texts.Ui(TrainingText.Level), level);
        label_effect.Text = Texts.Format(Texts.Ui(TrainingText.Effect(row.effectType)), total);
        bool atMax = TrainingPurchase.IsAtMax(row, level);
        // a row at its cap promises no next level
        label_result.Text = atMax ? "" : Texts.Format(Texts.Ui(TrainingText.NextLevel), Texts.Format(Texts.Ui(TrainingText.Effect(row.effectType)), TrainingPurchase.StepEffect(row)));
        SetPrice();
        label_Price.Text = atMax ? Texts.Ui(TrainingText.Max) : Texts.Format("{0:N0}", price);
        sprite_icon.SpriteName = UiParts.GoodsIcon(TrainingPurchase.Currency(row));
        sprite_icon.gameObject.SetActive(!atMax);
    }

    public void SetPrice()
    {
        var row = DataManager.instance.TraningData_Manager.traningDataList[Position];
        price = TrainingPurchase.Price(row, TrainingPurchase.Level(DataManager.playerData, Position));
    }

    public void ClickUpgrade()
    {
        var result = TrainingPurchase.Buy(DataManager.playerData, Position);
        if (result.Refusal is { } message)
        {
            MessageWindow.instance.ShowWindow(Texts.Message(message));
            return;
        }
        // the battle screen keeps the team's training block between battles, so the next battle needs it now
        if (Battle_Manager.Loaded is { } battle)
        {
            battle.AddTraingStat(Position, false);
            if (DataManager.instance.TraningData_Manager.traningDataList[Position].effectType == TraningData.EffectType.WALL_HP)
            {
                battle.InitWallMax();
            }
        }
        UI_Goods.Settle(result);
        Sfx.Play(Sfx.Upgrade);
        Cheer();
        Init();
    }

    private static void Cheer()
    {
        if (Runtime.Current.Instances.Get<Character_Manager>() is not { } characters)
        {
            return;
        }
        foreach (var hero in characters.spawnedPlayerList)
        {
            hero?.character.Animator.SetTrigger("Victoty");
        }
    }
}
