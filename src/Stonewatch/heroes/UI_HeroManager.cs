using System.Collections;
using System.Globalization;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Heroes;

/// <summary>
/// The hero roster ("HeroManager"), over the battle screen in place of the lobby: every owned hero as a card in the
/// roster's order, a tap opening its details, and the two stored decks. A deck switch takes the heroes off the wall,
/// brings the other deck's on, and holds the buttons and the close button until the new heroes have run in.
/// </summary>
public sealed class UI_HeroManager : Behaviour
{
    public const string ScreenName = "HeroManager";

    /// <summary>Game seconds between the old deck walking off and the new one running in, and from then until the switch is over.</summary>
    public const float DeckLeaveSeconds = 0.5f;
    public const float DeckArriveSeconds = 1f;

    public Sprite sprite_Window = null!;
    public List<UI_HeroList> HeroList { get; } = [];
    public GameObject Grid_List = null!;

    /// <summary>The roster's scrolling list; its offset is what a visit to a hero's details keeps.</summary>
    public ScrollView dragCamera = null!;

    public List<Sprite> sprite_DeckList { get; } = [];
    public bool isDeckChange { get; private set; }

    public static UI_HeroManager? instance => Runtime.Current.Instances.Get<UI_HeroManager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        sprite_Window = Find<Sprite>("Spr_Window");
        Grid_List = gameObject.FindRequired("Spr_Window/List/Scroll_Heroes/Grid_List");
        dragCamera = Find<ScrollView>("Spr_Window/List/Scroll_Heroes");
        for (int i = 0; i < 2; i++)
        {
            sprite_DeckList.Add(Find<Sprite>($"Spr_Window/Decks/Btn_Deck_{i}"));
        }
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickCloseManager;
    }

    public override void OnEnable() => Runtime.Current.Ui.BackPressed += OnBack;

    public override void OnDisable() => Runtime.Current.Ui.BackPressed -= OnBack;

    public override void Start()
    {
        CommonScreen.EnsureLoaded();
        StartCoroutine(InitHeroList(restoreScroll: true));
    }

    /// <summary>Switches to stored deck <paramref name="deckIndex"/> unless it is live already or a switch is running.</summary>
    public void ActiveDeck(int deckIndex)
    {
        if (isDeckChange || deckIndex == DataManager.playerData.activeDeck)
        {
            return;
        }
        StartCoroutine(ChangeDeck(deckIndex));
    }

    /// <summary>
    /// The live deck is stored and the other made live at once, and saved, so a switch cut short loses nothing; the
    /// figures then walk off, the new ones run in and the cards are listed again with the new team first.
    /// </summary>
    public IEnumerator ChangeDeck(int deckIndex)
    {
        isDeckChange = true;
        InitDeckSprite(deckIndex);
        DataManager.playerData.SwitchDeck(deckIndex);
        DataManager.Save();
        var wall = Character_Manager.instance.spawnedPlayerList;
        for (int p = 0; p < wall.Length; p++)
        {
            wall[p]?.RemoveCharacter();
        }
        yield return new WaitForSeconds(DeckLeaveSeconds);
        ClearHeroList();
        StartCoroutine(InitHeroList(restoreScroll: false));
        Character_Manager.instance.InitPlayerParty();
        yield return new WaitForSeconds(DeckArriveSeconds);
        isDeckChange = false;
    }

    /// <summary>The live deck's button white, the other grey.</summary>
    public void InitDeckSprite(int deckIndex)
    {
        for (int i = 0; i < sprite_DeckList.Count; i++)
        {
            sprite_DeckList[i].color = i == deckIndex ? Color.white : Color.gray;
        }
    }

    public IEnumerator InitHeroList(bool restoreScroll)
    {
        UI_Battle_Manager.instance?.SortHaveHero();
        AddHeroList();
        // the cards of a list rebuilt after a deck switch are gone only once this frame's destruction has run
        yield return null;
        Grid_List.GetRequiredComponent<Grid>().Reposition();
        InitDeckSprite(DataManager.playerData.activeDeck);
        if (restoreScroll && UI_Battle_Manager.instance is { HasHeroManagerPlace: true } hud)
        {
            dragCamera.ScrollOffset = hud.heroManagerCameraYpos;
        }
    }

    public void AddHeroList()
    {
        var heroes = DataManager.playerData.haveCharacterList;
        var order = UI_Battle_Manager.instance?.SortedHaveCharacterList ?? [];
        for (int i = 0; i < order.Count; i++)
        {
            var card = UI_HeroList.Create(Grid_List, "Card_" + i.ToString("000", CultureInfo.InvariantCulture));
            var drag = card.GetRequiredComponent<DragItem>();
            drag.CopyParent = gameObject;
            drag.DragStarted += StartDragging;
            card.Init(heroes[order[i]]);
            HeroList.Add(card);
        }
    }

    /// <summary>The team marks again, after a hero was put on the wall from here.</summary>
    public void RefreshTeam()
    {
        foreach (var card in HeroList)
        {
            card.TeamInit();
        }
    }

    public void LoadHeroInfo(int haveCharacterIndex) => UI_Battle_Manager.instance?.OpenHeroInfo(haveCharacterIndex, dragCamera.ScrollOffset);

    public void ClickCloseManager()
    {
        if (isDeckChange)
        {
            return;
        }
        Screens.Unload(ScreenName);
        if (UI_Battle_Manager.instance is { } hud)
        {
            hud.heroManagerCameraYpos = UI_Battle_Manager.NoCameraYpos;
            hud.LoadLobbyScene();
        }
    }

    // a card is carried to the wall only between battles, and never during a deck switch
    private void StartDragging(DragItem item)
    {
        if (isDeckChange || Battle_Manager.instance.battleState != BattleState.Ready)
        {
            item.Cancel();
        }
    }

    private void ClearHeroList()
    {
        foreach (var card in HeroList)
        {
            GameObject.Destroy(card.gameObject);
        }
        HeroList.Clear();
    }

    private void OnBack()
    {
        if (Runtime.Current.Instances.Get<MessageWindow>() is not { IsOpen: true })
        {
            ClickCloseManager();
        }
    }
}
