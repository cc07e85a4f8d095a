using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_Battle_Manager
{
    private static readonly string[] currency_names = ["Money", "Jem", "Book", "Hammer"];

    public Widget widgetGoodsBattle = null!;
    private readonly Widget[] battleIcons = new Widget[4];
    private readonly Label[] battleLabels = new Label[4];

    /// <summary>At a battle's start: the counters shown, each currency's icon hidden until its first reward.</summary>
    public void InitBattleGoods()
    {
        widgetGoodsBattle.alpha = 1f;
        for (int i = 0; i < battleIcons.Length; i++)
        {
            battleIcons[i].transform.localScale = Vector3.Zero;
            battleLabels[i].Text = "0";
        }
    }

    public void UpdateBattleMoney(long value) => UpdateBattleGoods(0, value);

    public void UpdateBattleJem(long value) => UpdateBattleGoods(1, value);

    public void UpdateBattleBook(long value) => UpdateBattleGoods(2, value);

    public void UpdateBattleHammer(long value) => UpdateBattleGoods(3, value);

    /// <summary>A kill's reward of currency <paramref name="currency"/> (0 Money, 1 Jem, 2 Book, 3 Hammer): the first reveals its counter.</summary>
    public void UpdateBattleGoods(int currency, long value)
    {
        var stat = Battle_Manager.instance.BattleStat;
        if (Total(stat, currency) == 0)
        {
            battleIcons[currency].transform.localScale = Vector3.One;
        }
        long total = AddToTotal(stat, currency, value);
        battleLabels[currency].Text = NumberText.Grouped(total);
    }

    /// <summary>Adds a reward to the battle's total of that currency (saturating); returns the new total.</summary>
    public static long AddToTotal(BattleStat stat, int currency, long value)
    {
        switch (currency)
        {
            case 0: return stat.totalMoney = StatMath.SaturatingAdd(stat.totalMoney, value);
            case 1: return stat.totalJem = StatMath.SaturatingAdd(stat.totalJem, value);
            case 2: return stat.totalBook = StatMath.SaturatingAdd(stat.totalBook, value);
            default: return stat.totalHammer = StatMath.SaturatingAdd(stat.totalHammer, value);
        }
    }

    private static long Total(BattleStat stat, int currency) => currency switch
    {
        0 => stat.totalMoney,
        1 => stat.totalJem,
        2 => stat.totalBook,
        _ => stat.totalHammer,
    };

    private void AwakeGoods()
    {
        widgetGoodsBattle = Find<Widget>("Ui/Hud/GoodsBattle");
        for (int i = 0; i < currency_names.Length; i++)
        {
            battleIcons[i] = Find<Widget>("Ui/Hud/GoodsBattle/Spr_" + currency_names[i]);
            battleLabels[i] = Find<Label>("Ui/Hud/GoodsBattle/Lbl_" + currency_names[i]);
        }
    }
}
