using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The battle clock: real seconds while the battle runs, standing still in a pause and not sped up by the speed-up;
/// minutes are not wrapped into hours. It keeps its last reading when the battle ends.
/// </summary>
public sealed class UI_Timer : Behaviour, IBattleListener
{
    public Label label_Time = null!;
    public int minute;
    public int second;

    private bool running;
    private double pending;

    public static UI_Timer? instance => Runtime.Current.Instances.Get<UI_Timer>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        label_Time = Find<Label>("Lbl_Time");
        label_Time.alpha = 0f;
    }

    // the battle this widget listens to while it lives
    private Battle_Manager? battle;

    public override void OnEnable() => (battle = Battle_Manager.Loaded)?.Events.Add(this);

    public override void OnDisable() => battle?.Events.Remove(this);

    void IBattleListener.OnOpening(OpeningCue cue)
    {
        if (cue == OpeningCue.Fight)
        {
            InitTime();
        }
    }

    /// <summary>From 0:00, shown, at the start of a battle.</summary>
    public void InitTime()
    {
        minute = second = 0;
        pending = 0f;
        running = true;
        label_Time.alpha = 1f;
        ShowTime();
    }

    public override void Update()
    {
        if (!running)
        {
            return;
        }
        if (Runtime.Current.Instances.Get<Battle_Manager>() is not { battleState: BattleState.Battle })
        {
            running = false;
            return;
        }
        if (Time.timeScale <= 0f)
        {
            return;
        }
        pending += Time.unscaledDeltaTime;
        if (pending < 1f)
        {
            return;
        }
        while (pending >= 1f)
        {
            pending -= 1f;
            if (++second == 60)
            {
                second = 0;
                minute++;
            }
        }
        ShowTime();
    }

    private void ShowTime()
    {
        Span<char> shown = stackalloc char[16];
        shown.TryWrite(CultureInfo.InvariantCulture, $"{minute}:{second:00}", out int written);
        label_Time.ShowChars(shown[..written]);
    }
}
