/*
 * Runs the timed show of a finished battle's result on the screen's coroutines. The constructor
 * looks up the widgets, hides them and writes the reward texts from the battle's counters, so it
 * must run once those counters are final. Play then waits its way through the banner, the reward
 * panel, the rows one by one and, after a won dungeon, the item window, while sound and fireworks
 * run beside it on their own clocks. PlaceRows and ShowReward read the same counters separately
 * and must agree on which rows pay, or a row would appear unplaced or leave a gap.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Fx;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>
/// The result as the player watches it: the banner, the reward rows with the kills' totals and the clear bonus
/// floating up, the won item, with the sounds, fireworks and the field's cheer. It shows what was already paid.
/// </summary>
internal sealed class ResultPresentation
{
    private const float banner_y = 185f;
    private const float row_gap = 48f;
    // below the panel's heading, four rows leaving a margin at its foot
    private const float rows_centre_y = -26f;
    private const float row_x = -170f;

    /// <summary>
    /// Positions of the bursts, paired by index with the waits in firework_gaps.
    /// </summary>
    private static readonly Vector3[] fireworks =
        [new(468f, -138f, 0f), new(-872f, 425f, 0f), new(-319f, -21f, 0f), new(766f, 468f, 0f)];

    /// <summary>
    /// Seconds waited before each burst, not after it; this needs at least as many entries as
    /// fireworks, or the loop would index past its end.
    /// </summary>
    private static readonly float[] firework_gaps = [0.5f, 0.3f, 0.5f, 0.3f];

    private readonly Behaviour screen;
    private readonly Widget clickGuard;
    private readonly Widget victoryMain;
    private readonly Widget loseMain;
    private readonly Widget rewardPanel;
    private readonly Widget noRewards;
    /// <summary>
    /// The row arrays share one index, the position in BattleResultScreen.Rows, and hold exactly
    /// four entries: a fifth row there would overrun them, a missing one would leave a null that
    /// the hiding loop trips over.
    /// </summary>
    private readonly Sprite[] rewardIcons = new Sprite[4];
    private readonly Label[] rewardLabels = new Label[4];
    private readonly Label[] clearLabels = new Label[4];
    private readonly ResultItemWindow item;

    /// <summary>Finds the banners and rows on the result screen, all hidden, the rows holding the battle's totals.</summary>
    public ResultPresentation(Behaviour screen)
    {
        this.screen = screen;
        clickGuard = screen.Find<Widget>("ClickGuard");
        victoryMain = screen.Find<Widget>("VictoryMain");
        loseMain = screen.Find<Widget>("LoseMain");
        rewardPanel = screen.Find<Widget>("Panel");
        noRewards = screen.Find<Widget>("Panel/Lbl_None");
        for (int i = 0; i < BattleResultScreen.Rows.Length; i++)
        {
            string currency = BattleResultScreen.Rows[i].Currency;
            rewardIcons[i] = screen.Find<Sprite>("Panel/Spr_" + currency);
            rewardLabels[i] = screen.Find<Label>($"Panel/Spr_{currency}/Lbl_{currency}");
            clearLabels[i] = screen.Find<Label>($"Panel/Spr_{currency}/Lbl_Clear{currency}");
        }
        item = new ResultItemWindow(screen);
        victoryMain.alpha = loseMain.alpha = 0f;
        var stat = Stat;
        ShowBossRushTally(stat);
        // Listed as money, jem, book, hammer; the order has to match BattleResultScreen.Rows,
        // since only the index ties a value to its label.
        long[] kills = [stat.totalMoney, stat.totalJem, stat.totalBook, stat.totalHammer];
        long[] clears = [stat.clearMoney, stat.clearJem, stat.clearBook, stat.clearHammer];
        for (int i = 0; i < rewardIcons.Length; i++)
        {
            rewardIcons[i].alpha = 0f;
            clearLabels[i].alpha = 0f;
            // This text stays for good when the row has no clear bonus; ShowReward rewrites it
            // only when there is one.
            rewardLabels[i].Text = Grouped(kills[i]);
            clearLabels[i].Text = "+" + Grouped(clears[i]);
        }
        clickGuard.alpha = 0f;
        rewardPanel.alpha = 0f;
    }

    private static BattleStat Stat => Battle_Manager.instance.BattleStat;

    // the record was already raised by the battle's end, so a best run reads the same as this one
    private void ShowBossRushTally(BattleStat stat)
    {
        bool rush = stat.stageType == StageData.StageType.BossRush;
        string tally = "";
        if (rush)
        {
            // The count of defeated bosses is the goal less the enemies remaining: a goal of 30
            // with 12 remaining shows 18.
            int goal = Battle_Manager.BossRushGoal();
            tally = Texts.Format(Texts.Ui(ResultText.BossRushTally), goal - stat.remainEnemyCount, goal, DataManager.playerData.BossRushRecord);
        }
        // Both banners are filled because the constructor is not told who won; other battles get
        // an empty, hidden label.
        foreach (var banner in (ReadOnlySpan<Widget>)[victoryMain, loseMain])
        {
            var label = banner.Find<Label>("Lbl_BossRush");
            label.Text = tally;
            label.alpha = rush ? 1f : 0f;
        }
    }

    /// <summary>The whole presentation; a won dungeon's item in <paramref name="droppedSlot"/> comes last.</summary>
    public IEnumerator Play(bool isWin, int droppedSlot)
    {
        if (DataManager.settingData.On_SFX)
        {
            Runtime.Current.Audio.PlayOneShot(UI_BattleResult.SFX_BattleEnd);
            // Started without yielding, so its own two second wait runs alongside the one below
            // and the win or lose sound falls together with the banner.
            screen.StartCoroutine(PlaySound(isWin));
        }
        if (isWin)
        {
            ResultField.Cheer();
            screen.StartCoroutine(PlayFireWork());
        }
        else
        {
            ResultField.Gloat();
        }
        Battle_Manager.instance.WallDamage.ResetColor();
        yield return new WaitForSeconds(2f);
        clickGuard.alpha = 1f;
        var banner = isWin ? victoryMain : loseMain;
        banner.alpha = 1f;
        var target = new Vector3(0f, banner_y, 0f);
        Tween.Move(banner.transform, target, 0.5f, isWin ? Ease.OutQuad : Ease.OutBounce).LinkTo(banner.gameObject);
        // Twice the length of the banner's move, so the banner has rested for half a second before
        // the rewards open.
        yield return new WaitForSeconds(1f);
        rewardPanel.alpha = 1f;
        var stat = Stat;
        // Must come before the first ShowReward, while the icons are still transparent, so no row
        // is seen jumping into place.
        PlaceRows(isWin);
        yield return screen.StartCoroutine(ShowReward(0, stat.totalMoney, stat.clearMoney));
        yield return screen.StartCoroutine(ShowReward(1, stat.totalJem, stat.clearJem));
        yield return screen.StartCoroutine(ShowReward(2, stat.totalBook, stat.clearBook));
        // A lost battle skips the hammer row, which stays transparent from the constructor;
        // PlaceRows applies the same condition.
        if (isWin)
        {
            yield return screen.StartCoroutine(ShowReward(3, stat.totalHammer, stat.clearHammer));
        }
        if (isWin && StageData.IsDungeon(stat.stageType))
        {
            yield return screen.StartCoroutine(item.Show(droppedSlot));
        }
    }

    /// <summary>One currency row: it collapses at once when the battle paid none of it; a clear bonus floats up from it.</summary>
    private IEnumerator ShowReward(int currency, long enemyValue, long clearValue)
    {
        var sprite = rewardIcons[currency];
        // The exact opposite of Pays; change the two together.
        if (enemyValue < 1 && clearValue < 1)
        {
            sprite.transform.localScale = Vector3.Zero;
            yield break;
        }
        Sfx.Play(Sfx.Count);
        sprite.alpha = 1f;
        sprite.transform.localScale = new Vector3(0.4f);
        Tween.Scale(sprite.transform, 1f, 0.25f, Ease.OutBack).LinkTo(sprite.gameObject);
        if (clearValue > 0)
        {
            yield return new WaitForSeconds(0.2f);
            // Raises the kills' total to the full sum as the bonus appears: 500 from kills and a
            // bonus of 200 turn 500 into 700.
            rewardLabels[currency].Text = StatMath.SaturatingAdd(enemyValue, clearValue).ToString(CultureInfo.InvariantCulture);
            Sfx.Play(Sfx.Count);
            ShowClearBonus(clearLabels[currency]);
        }
        // As long as the bonus takes to float away, so it is gone by about the time the next row
        // starts.
        yield return new WaitForSeconds(0.5f);
    }

    private static void ShowClearBonus(Label label)
    {
        label.alpha = 1f;
        // The move is relative and nothing puts the label back, so it suits a single showing per
        // screen.
        Tween.Move(label.transform, new Vector3(0f, 20f, 0f), 0.5f, relative: true)
            .OnComplete(() => label.alpha = 0f)
            .LinkTo(label.gameObject);
    }

    // the rows that pay something stand together in the middle of the panel, so empty ones leave no gap
    private void PlaceRows(bool isWin)
    {
        var stat = Stat;
        Span<bool> shown = [Pays(stat.totalMoney, stat.clearMoney), Pays(stat.totalJem, stat.clearJem), Pays(stat.totalBook, stat.clearBook),
            isWin && Pays(stat.totalHammer, stat.clearHammer)];
        int count = 0;
        foreach (bool row in shown)
        {
            count += row ? 1 : 0;
        }
        noRewards.alpha = count == 0 ? 1f : 0f;
        // Half the span above the centre, so the rows balance around it: three rows start at -26 +
        // 48 = 22 and go on to -26 and -74, while a single row sits at -26. With none, the value
        // goes unused.
        float y = rows_centre_y + (count - 1) * row_gap * 0.5f;
        for (int i = 0; i < shown.Length; i++)
        {
            if (shown[i])
            {
                rewardIcons[i].transform.localPosition = new Vector3(row_x, y, 0f);
                y -= row_gap;
            }
        }
    }

    private static bool Pays(long enemyValue, long clearValue) => enemyValue >= 1 || clearValue >= 1;

    private static string Grouped(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static IEnumerator PlaySound(bool isWin)
    {
        yield return new WaitForSeconds(2f);
        Sfx.Play(isWin ? UI_BattleResult.SFX_Win : UI_BattleResult.SFX_Lose);
    }

    private static IEnumerator PlayFireWork()
    {
        // Bursts come 0.5, 0.8, 1.3 and 1.6 seconds after the start, all before the banner appears
        // at two seconds.
        for (int i = 0; i < fireworks.Length; i++)
        {
            yield return new WaitForSeconds(firework_gaps[i]);
            Effects.Play(StockEffects.Firework, fireworks[i]);
        }
    }
}
