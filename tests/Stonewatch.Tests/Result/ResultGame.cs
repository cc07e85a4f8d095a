using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;
using Stonewatch.Tests.Flow;
using Stonewatch.Flow;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Result;

/// <summary>Paths of the result screen, and battles fought to their end the quick way: every enemy on the field struck down.</summary>
internal static class ResultGame
{
    public const string Ok = "BattleResult/Buttons/Btn_OK";
    public const string Again = "BattleResult/Buttons/Btn_Again";
    public const string Video = "BattleResult/Buttons/Btn_AD";
    public const string Damage = "BattleResult/Buttons/Btn_Damage";
    public const string VideoLabel = "BattleResult/Buttons/Btn_AD/Lbl_Reward";
    public const string AgainCount = "BattleResult/Buttons/Btn_Again/Again_Boss/Lbl_Count";
    public const string GiveUp = "Battle/Ui/Hud/Panel_BattleStop/Spr_Window/Btn_Exit";
    public const string Pause = "Battle/Ui/Hud/Btn_BattleStop";

    /// <summary>Booted, through the title, with the lobby up on the battle screen.</summary>
    public static TestGame InLobby(int seed = 1, DateTime? now = null)
    {
        var game = TestGame.Start(seed: seed, now: now).WaitReady();
        game.StartToLobby();
        return game;
    }

    /// <summary>Wins the battle <paramref name="start"/> begins by striking every enemy down as it comes; returns once the result screen is up.</summary>
    public static void Win(this TestGame game, Action start)
    {
        bool? won = null;
        // as the lobby does when it sends the player into a battle
        game.Runtime.Screens.Unload(LobbyScreen.Name);
        Battle_Manager.instance.BattleEnded += result => won = result;
        start();
        game.StepUntil(() => StrikeAll(won), maxSeconds: 300f);
        Assert.True(won);
        game.UntilSettled();
    }

    public static void UntilSettled(this TestGame game) =>
        game.StepUntil(() => UI_BattleResult.instance is { isSettled: true }, maxSeconds: 2f);

    /// <summary>Steps until the presentation is over and the buttons are shown.</summary>
    public static void UntilButtons(this TestGame game) =>
        game.StepUntil(() => game.Object("BattleResult/Buttons").GetRequiredComponent<Widget>().alpha > 0f, maxSeconds: 15f);

    public static long[] Goods()
    {
        var goods = DataManager.playerData.goods;
        return [goods.Money, goods.Jem, goods.Book, goods.Hammer];
    }

    public static string Message(this TestGame game) => game.Text(TitleGame.MessageText);

    public static string MessageText(int key) => Texts.Message(key);

    private static bool StrikeAll(bool? won)
    {
        if (won is not null)
        {
            return true;
        }
        var enemies = Character_Manager.instance.SpawnedEnemyList;
        for (int i = enemies.Count - 1; i >= 0; i--)
        {
            if (i < enemies.Count && enemies[i].EnemyStat.HP_current > 0)
            {
                enemies[i].Damage(long.MaxValue / 4, false);
            }
        }
        return false;
    }
}
