/*
 * Plays the result presentation as a chain of coroutines: sound and animations, the banner, the
 * currency rows one by one, a dungeon's item, then the buttons. ShowResult drives the order and
 * waits for each row, while the sound and fireworks run beside it. It pays nothing itself and
 * reads its amounts from Stat. Heroes cheer after a win; after a defeat the enemies cheer and the
 * heroes fall until ClearBattleGabage raises them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Data;
using Stonewatch.Battle.Rewards;
using Stonewatch.Platform;
using Stonewatch.Platform.Fx;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_BattleResult
{
    public const string SFX_BattleEnd = "SFX_BattleEnd";
    public const string SFX_Win = "SFX_Win";
    public const string SFX_Lose = "SFX_Lose";

    private const float banner_y = 130f;
    private const float row_gap = 52f;
    private const float rows_centre_y = -22f;
    private const float row_x = -170f;

    private static readonly Vector3[] fireworks =
        [new(468f, -138f, 0f), new(-872f, 425f, 0f), new(-319f, -21f, 0f), new(766f, 468f, 0f)];

    /// <summary>
    /// Wait before the firework at the same index, counted from the one before, so they go off at
    /// about 0.5, 0.8, 1.3 and 1.6 seconds. Both arrays need the same length.
    /// </summary>
    private static readonly float[] firework_gaps = [0.5f, 0.3f, 0.5f, 0.3f];

    /// <summary>The presentation of what <see cref="ResultInit"/> already paid; the buttons come at its end.</summary>
    private IEnumerator ShowResult(bool isWin)
    {
        if (DataManager.settingData.On_SFX)
        {
            Runtime.Current.Audio.PlayOneShot(SFX_BattleEnd);
            // Not waited for: its own two-second delay matches the wait below, so the win or lose
            // sound comes in with the banner.
            StartCoroutine(PlaySound(isWin));
        }
        if (isWin)
        {
            Cheer();
            StartCoroutine(PlayFireWork());
        }
        else
        {
            Gloat();
        }
        Battle.WallDamage.ResetColor();
        yield return new WaitForSeconds(2f);
        ClickGuard.alpha = 1f;
        var banner = isWin ? VictoryMain : LoseMain;
        banner.alpha = 1f;
        var target = new Vector3(0f, banner_y, 0f);
        Tween.Move(banner.transform, target, 0.5f, isWin ? Ease.OutQuad : Ease.OutBounce).LinkTo(banner.gameObject);
        yield return new WaitForSeconds(1f);
        rewardPanel.alpha = 1f;
        var stat = Stat;
        // Rows are placed before any is revealed, because their positions depend on how many will
        // show.
        PlaceRows(isWin);
        yield return StartCoroutine(ShowReward(0, stat.totalMoney, stat.clearMoney));
        yield return StartCoroutine(ShowReward(1, stat.totalJem, stat.clearJem));
        yield return StartCoroutine(ShowReward(2, stat.totalBook, stat.clearBook));
        if (isWin)
        {
            // Hammers are shown only after a win; PlaceRows applies the same condition.
            yield return StartCoroutine(ShowReward(3, stat.totalHammer, stat.clearHammer));
        }
        if (isWin && StageData.IsDungeon(stat.stageType))
        {
            yield return StartCoroutine(ShowItem());
        }
        // Comes after the rows and the item, just before the buttons are revealed, so the video
        // button and the row's spacing are right when first seen.
        InitADReward();
        widgetButton.alpha = 1f;
    }

    /// <summary>One currency row: it collapses at once when the battle paid none of it; a clear bonus floats up from it.</summary>
    private IEnumerator ShowReward(int currency, long enemyValue, long clearValue)
    {
        // The index is shared by the icon, label and bonus arrays: 0 money, 1 jem, 2 book, 3
        // hammer.
        var sprite = rewardIcons[currency];
        if (enemyValue < 1 && clearValue < 1)
        {
            Collapse(sprite);
            yield break;
        }
        sprite.alpha = 1f;
        sprite.transform.localScale = new Vector3(0.4f);
        Tween.Scale(sprite.transform, 1f, 0.25f, Ease.OutBack).LinkTo(sprite.gameObject);
        // With a bonus, the label changes to the sum after 0.2 seconds and the row takes 0.7
        // seconds in all; without one the label is left as it was and the row takes 0.5.
        if (clearValue > 0)
        {
            yield return new WaitForSeconds(0.2f);
            rewardLabels[currency].Text = StatMath.SaturatingAdd(enemyValue, clearValue).ToString(CultureInfo.InvariantCulture);
            ShowClearBonus(clearLabels[currency]);
        }
        yield return new WaitForSeconds(0.5f);
    }

    private static void ShowClearBonus(Label label)
    {
        label.alpha = 1f;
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
        // Centres the column on rows_centre_y. Three rows stand at 30, -22 and -74; a single row
        // stands at -22.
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

    /// <summary>
    /// Must agree with the test that collapses a row in ShowReward, or an empty row would take up a
    /// place.
    /// </summary>
    private static bool Pays(long enemyValue, long clearValue) => enemyValue >= 1 || clearValue >= 1;

    private IEnumerator PlaySound(bool isWin)
    {
        yield return new WaitForSeconds(2f);
        Runtime.Current.Audio.PlayOneShot(isWin ? SFX_Win : SFX_Lose);
    }

    private IEnumerator PlayFireWork()
    {
        for (int i = 0; i < fireworks.Length; i++)
        {
            yield return new WaitForSeconds(firework_gaps[i]);
            Effects.Play(StockEffects.Firework, fireworks[i]);
        }
    }

    private static void Cheer()
    {
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            // The list can hold null entries, which are skipped.
            hero?.character.Animator.SetTrigger("Victoty");
        }
    }

    // the enemies stop where they stand and cheer; the heroes fall
    private static void Gloat()
    {
        foreach (var enemy in Character_Manager.instance.SpawnedEnemyList)
        {
            // Coroutines and the move tween are stopped first, so neither carries an enemy onward
            // while it cheers.
            enemy.StopAllCoroutines();
            enemy.tweenEnemyMove?.Kill();
            enemy.character.Animator.SetBool("Run", false);
            enemy.character.Animator.SetTrigger("Victoty");
        }
        SetHeroesDown(true);
    }

    /// <summary>
    /// DieBack is a lasting flag, not a trigger: the heroes stay down until this is called with
    /// false.
    /// </summary>
    private static void SetHeroesDown(bool down)
    {
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            hero?.character.Animator.SetBool("DieBack", down);
        }
    }
}
