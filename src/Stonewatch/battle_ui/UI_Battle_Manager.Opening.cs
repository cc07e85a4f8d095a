/*
 * Turns each opening cue from the battle into HUD changes. The battle alone sets the order and
 * timing, since the tweens are started and not waited for.
 */
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Platform.Tweens;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_Battle_Manager
{
    // the opening as the player sees it: the lobby's controls give way, "Ready" shrinks in, "Start" springs out
    void IBattleListener.OnOpening(OpeningCue cue)
    {
        switch (cue)
        {
            case OpeningCue.Begin:
                BGM_Manager.instance?.FadeOut();
                HideAdDisplay();
                HideLobbyControls();
                // The result screen hides these counters through their alpha, so each battle has
                // to show them again and zero them.
                InitBattleGoods();
                break;
            case OpeningCue.ReadyShown:
                var ready = BattleReady.transform;
                // The previous opening's tween left the scale at 0.5; without this reset the next
                // "Ready" would not shrink.
                ready.localScale = Vector3.One;
                BattleReady.alpha = 1f;
                Tween.Scale(ready, 0.5f, 0.5f).LinkTo(BattleReady.gameObject);
                break;
            case OpeningCue.ReadyGone:
                BattleReady.alpha = 0f;
                break;
            case OpeningCue.StartShown:
                var start = BattleStart.transform;
                start.localScale = new Vector3(0.5f);
                // OutBack runs past 1.5 and settles back, which gives the spring.
                Tween.Scale(start, 1.5f, 0.5f, Ease.OutBack).LinkTo(BattleStart.gameObject);
                BattleStart.alpha = 1f;
                break;
            case OpeningCue.StartGone:
                BattleStart.alpha = 0f;
                ShowBattleStopButton(true);
                break;
            case OpeningCue.Fight:
                // Brings back the wave counter that the result screen hid.
                ShowBattleCount(true);
                BGM_Manager.instance?.PlayBattleBGM();
                break;
        }
    }
}
