using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_Battle_Manager
{
    public const string SpeedOneSprite = "glyph_play";
    public const string SpeedTwoSprite = "glyph_fast_forward";

    private static readonly Color running = Color.FromHex("FFD94A");

    public Widget widget_SpeedTime = null!;
    public Label label_SpeedTime = null!;
    public Sprite sprite_Speed = null!;

    /// <summary>The speed-up button: shown while the player owns minutes or the unlimited speed-up.</summary>
    public void InitSpeedButton()
    {
        var player = DataManager.playerData;
        if (player.isSpeedInfinite)
        {
            widget_SpeedTime.alpha = 1f;
            label_SpeedTime.alpha = 0f;
            sprite_Speed.color = running;
        }
        else if (player.SpeedTime <= 0)
        {
            widget_SpeedTime.alpha = 0f;
        }
        else
        {
            widget_SpeedTime.alpha = 1f;
            label_SpeedTime.Text = MinutesText(player.SpeedTime);
            label_SpeedTime.alpha = 1f;
        }
        SetSpeed();
    }

    /// <summary>Shows whether the speed-up is on; the speed-up itself is a factor each timed behaviour applies, so time runs at 1.</summary>
    public void SetSpeed()
    {
        var player = DataManager.playerData;
        sprite_Speed.SpriteName = player.isOnSpeed2 ? SpeedTwoSprite : SpeedOneSprite;
        bool lit = Runtime.Current.Instances.Get<Battle_Manager>() is { battleState: BattleState.Battle } && player.isOnSpeed2;
        PaintSpeed(lit);
        Time.timeScale = 1f;
    }

    public void Click_Speed()
    {
        var player = DataManager.playerData;
        player.isOnSpeed2 = !player.isOnSpeed2;
        SetSpeed();
    }

    /// <summary>The speed-up button lit while a battle runs with it on.</summary>
    public void SetSpeedRunning(bool inBattle) => PaintSpeed(inBattle && DataManager.playerData.isOnSpeed2);

    public void SetSpeedLabel(string text) => label_SpeedTime.Text = text;

    /// <summary>The minutes left on the speed-up button: "none left", "+999" past 999, else the count.</summary>
    public static string MinutesText(int minutes) =>
        minutes == 0 ? Texts.Ui(175) : minutes >= 1000 ? Texts.Ui(176) : Texts.Format(Texts.Ui(178), minutes);

    void IBattleListener.OnSpeedUpMinutes(int minutes) => SetSpeedLabel(MinutesText(minutes));

    // lit while a battle runs; once it is over the button stays only while minutes or the unlimited speed-up remain
    void IBattleListener.OnSpeedUpRunning(bool inBattle)
    {
        SetSpeedRunning(inBattle);
        if (!inBattle)
        {
            var player = DataManager.playerData;
            ShowSpeedButton(player.isSpeedInfinite || player.SpeedTime > 0);
        }
    }

    public void ShowSpeedButton(bool shown) => widget_SpeedTime.alpha = shown ? 1f : 0f;

    private void PaintSpeed(bool lit)
    {
        var color = lit ? running : Color.white;
        sprite_Speed.color = color;
        if (DataManager.playerData.isSpeedInfinite)
        {
            label_SpeedTime.alpha = 0f;
        }
        else
        {
            label_SpeedTime.color = color;
        }
    }

    private void AwakeSpeed()
    {
        widget_SpeedTime = Find<Widget>("Ui/Hud/Btn_Speed");
        label_SpeedTime = Find<Label>("Ui/Hud/Btn_Speed/Lbl_Time");
        sprite_Speed = Find<Sprite>("Ui/Hud/Btn_Speed/Spr_Speed");
        Find<Button>("Ui/Hud/Btn_Speed").Clicked += Click_Speed;
    }
}
