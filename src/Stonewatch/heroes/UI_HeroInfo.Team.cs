using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform;

namespace Stonewatch.Heroes;

public sealed partial class UI_HeroInfo
{
    /// <summary>The hero before this one in the roster's order; the first goes round to the last.</summary>
    public void InitPrev() => Step(-1);

    /// <summary>The hero after this one in the roster's order; the last goes round to the first.</summary>
    public void InitNext() => Step(1);

    /// <summary>A hero on the wall leaves it; one off the wall goes to choose its place.</summary>
    public void ClickTeam()
    {
        if (haveCharacter.isTeam)
        {
            RemoveTeam();
        }
        else
        {
            ClickTeamEdit();
        }
    }

    public void ClickTeamEdit()
    {
        Log.Info("팀 편성 클릭");
        int hero = haveCharacterIndex;
        Screens.Unload(ScreenName);
        UI_Battle_Manager.instance?.InitTeamEdit(hero);
    }

    /// <summary>The hero walks off the wall, and the details close as the close button does.</summary>
    public void RemoveTeam()
    {
        int position = Array.IndexOf(DataManager.playerData.BattleCharacters, haveCharacterIndex);
        if (position >= 0)
        {
            Character_Manager.instance.RemoveSpawnedPlayerCharacter(position);
        }
        TeamEditInit();
        StatInit();
        DataManager.Save();
        ClickClose();
    }

    // the order is the roster's as last listed; a hero it does not hold yet (details opened from the wall first) lists it again
    private void Step(int by)
    {
        if (UI_Battle_Manager.instance is not { } hud)
        {
            return;
        }
        var order = hud.SortedHaveCharacterList;
        if (!order.Contains(haveCharacterIndex))
        {
            hud.SortHaveHero();
        }
        int place = order.LastIndexOf(haveCharacterIndex);
        int next = (place + by + order.Count) % order.Count;
        Init(order[next]);
    }
}
