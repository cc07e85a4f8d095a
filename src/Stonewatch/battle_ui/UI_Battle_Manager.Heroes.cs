using System.Collections;
using Stonewatch.Flow;
using Stonewatch.Heroes;
using Stonewatch.Platform;
using Stonewatch.Player;

namespace Stonewatch.Battle_UI;

public sealed partial class UI_Battle_Manager
{
    /// <summary>What <see cref="heroManagerCameraYpos"/> holds when the roster has no place to return to.</summary>
    public const float NoCameraYpos = 99999f;

    /// <summary>The roster indices of the owned heroes as the roster lists them, as of the last <see cref="SortHaveHero"/>.</summary>
    public List<int> SortedHaveCharacterList { get; } = [];

    /// <summary>
    /// The roster's scroll offset when a hero's details were opened from it; above 90000 when they were opened from the
    /// wall (or the roster was left for the lobby), so the details close to the lobby instead.
    /// </summary>
    public float heroManagerCameraYpos = NoCameraYpos;

    private bool isOpeningHeroInfo;

    /// <summary>True when the details were opened from the roster, which they then return to.</summary>
    public bool HasHeroManagerPlace => heroManagerCameraYpos <= 90000f;

    public void SortHaveHero()
    {
        SortedHaveCharacterList.Clear();
        SortedHaveCharacterList.AddRange(RosterOrder.Of(DataManager.playerData.haveCharacterList));
    }

    /// <summary>
    /// Opens the details of owned hero <paramref name="hIndex"/> in place of the roster and the lobby;
    /// <paramref name="cameraYpos"/> is where the roster is to return to (<see cref="NoCameraYpos"/>: back to the lobby).
    /// Ignored while the details are already on their way, so a double tap opens one screen, and during a deck switch.
    /// </summary>
    public void OpenHeroInfo(int hIndex, float cameraYpos)
    {
        if (isOpeningHeroInfo || UI_HeroManager.instance is { isDeckChange: true } || (uint)hIndex >= (uint)DataManager.playerData.haveCharacterList.Count)
        {
            return;
        }
        isOpeningHeroInfo = true;
        StartCoroutine(LoadHeroInfo(hIndex, cameraYpos));
    }

    private IEnumerator LoadHeroInfo(int hIndex, float cameraYpos)
    {
        if (!Screens.IsLoaded(UI_HeroInfo.ScreenName))
        {
            yield return Screens.LoadAsync(UI_HeroInfo.ScreenName, additive: true);
        }
        Screens.Unload(UI_HeroManager.ScreenName);
        Screens.Unload(LobbyScreen.Name);
        heroManagerCameraYpos = cameraYpos;
        isOpeningHeroInfo = false;
        UI_HeroInfo.instance?.Init(hIndex);
    }

    /// <summary>Leaves the hero screens for the roster, at the place it was left, or for the lobby.</summary>
    public void ReturnFromHeroInfo()
    {
        Screens.Unload(UI_HeroInfo.ScreenName);
        if (HasHeroManagerPlace)
        {
            Screens.LoadAsync(UI_HeroManager.ScreenName, additive: true);
        }
        else
        {
            LoadLobbyScene();
        }
    }
}
