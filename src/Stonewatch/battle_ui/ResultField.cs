using Stonewatch.Battle;

namespace Stonewatch.Battle_UI;

/// <summary>The battlefield under the result: the side that won cheers, and the field is cleared when the result is left.</summary>
internal static class ResultField
{
    public static void Cheer()
    {
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            hero?.character.Animator.SetTrigger("Victoty");
        }
    }

    // the enemies stop where they stand and cheer; the heroes fall
    public static void Gloat()
    {
        foreach (var enemy in Character_Manager.instance.SpawnedEnemyList)
        {
            enemy.StopAllCoroutines();
            enemy.tweenEnemyMove?.Kill();
            enemy.character.Animator.SetBool("Run", false);
            enemy.character.Animator.SetTrigger("Victoty");
        }
        SetHeroesDown(true);
    }

    /// <summary>The clock, enemies, shots and the boss bar gone, the wall's bar full, fallen heroes up.</summary>
    public static void Clear()
    {
        if (UI_Timer.instance is { } timer)
        {
            timer.label_Time.alpha = 0f;
        }
        if (UI_Battle_Manager.instance is { } hud)
        {
            hud.ShowBattleCount(false);
            hud.HideBoss();
        }
        Character_Manager.instance.DelOldCharacter();
        Bullet_Manager.instance.RemoveOldObject();
        BulletFX_Manager.instance.RemoveOldObject();
        UI_Battle_Wall_HP.instance?.Init();
        SetHeroesDown(false);
    }

    private static void SetHeroesDown(bool down)
    {
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            hero?.character.Animator.SetBool("DieBack", down);
        }
    }
}
