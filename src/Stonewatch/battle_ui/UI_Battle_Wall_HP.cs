using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>The wall's hit-point bar and number, at the top left of the battle screen.</summary>
public sealed class UI_Battle_Wall_HP : Behaviour, IBattleListener
{
    public ProgressBar UISlider = null!;
    public Label Label_HP = null!;

    public static UI_Battle_Wall_HP? instance => Runtime.Current.Instances.Get<UI_Battle_Wall_HP>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        UISlider = Find<ProgressBar>("Bar_HP");
        Label_HP = Find<Label>("Bar_HP/Lbl_HP");
    }

    // the battle this widget listens to while it lives
    private Battle_Manager? battle;

    public override void OnEnable() => (battle = Battle_Manager.Loaded)?.Events.Add(this);

    public override void OnDisable() => battle?.Events.Remove(this);

    /// <summary>Shows the wall's maximum (already summed by the battle controller), full.</summary>
    public void Init()
    {
        if (Runtime.Current.Instances.Get<Battle_Manager>() is not { } battle)
        {
            return;
        }
        Label_HP.ShowNumber(battle.BattleStat.maxWallHP);
        UISlider.Value = 1f;
    }

    void IBattleListener.OnWall(long wallHP, long maxWallHP) => ShowHP(wallHP, maxWallHP);

    void IBattleListener.OnWallMax(long maxWallHP)
    {
        Label_HP.ShowNumber(maxWallHP);
        UISlider.Value = 1f;
    }

    public void ShowHP(long wallHP, long maxWallHP)
    {
        Label_HP.ShowNumber(wallHP);
        UISlider.Value = HpShare.Of(wallHP, maxWallHP);
    }
}
