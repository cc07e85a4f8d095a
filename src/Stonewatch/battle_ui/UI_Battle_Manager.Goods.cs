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

    /// <summary>At a battle's start: every counter shown at zero with its icon, so the player sees what kills can pay before the first one does.</summary>
    public void InitBattleGoods()
    {
        widgetGoodsBattle.alpha = 1f;
        for (int i = 0; i < battleIcons.Length; i++)
        {
            battleIcons[i].transform.localScale = Vector3.One;
            battleLabels[i].Text = "0";
        }
    }

    /// <summary>A kill's reward of currency <paramref name="currency"/> (0 Money, 1 Jem, 2 Book, 3 Hammer) brought the battle's total to <paramref name="total"/>.</summary>
    public void UpdateBattleGoods(int currency, long total)
    {
        battleLabels[currency].Text = NumberText.Grouped(total);
    }

    void IBattleListener.OnReward(PlayerCharacter enemy, int currency, long amount, long total) => UpdateBattleGoods(currency, total);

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
