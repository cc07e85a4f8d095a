using System.Collections;
using System.Numerics;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Heroes;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Rig;
using Stonewatch.Platform.Tweens;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Shop;

/// <summary>
/// The summon result on the shop screen: the heroes a summon gave, one card after another, each turning over from its
/// back as it grows. A hero drawn again replaces its earlier card, so each hero keeps one card, the latest. A summon of
/// several heroes gathers the cards in a grid and can be skipped to the end. The summon has already granted every draw
/// and saved before the result is shown, so closing or quitting at any moment loses nothing.
/// </summary>
public sealed class UI_GetHeroManager : Behaviour
{
    public const string PanelName = "Panel_GetHero";
    public const string GridName = "Grid_Hero";
    public const string SkipName = "Btn_Skip";
    public const string OkName = "Btn_OK";
    public const string BackName = "Spr_Back";

    /// <summary>UI text of the skip button; the OK button reads the message window's "OK".</summary>
    public const int SkipText = 440, OkText = 123;

    /// <summary>A card turning over; a hero new to the roster sounds <see cref="NewHeroSound"/> over it.</summary>
    public const string DrawSound = Sfx.CardTurn, NewHeroSound = Sfx.RareSummon;

    /// <summary>A drawn card grows from this scale to <see cref="ShownScale"/> over <see cref="TurnSeconds"/> while it turns over.</summary>
    public const float StartScale = 0.5f, ShownScale = 1.5f, TurnSeconds = 0.3f;

    /// <summary>Game seconds a turned card stays in front before the next draw.</summary>
    public const float ShowSeconds = 1f;

    /// <summary>How far the panel reaches past the window on every side, so the window's overhanging close button lies under it too.</summary>
    private const float overhang = 12f;

    // the window is 920 by 536; the cards keep above the buttons at its foot
    private const float buttons_room = 96f;
    private static readonly Vector2 grid_area = new(UiParts.MaxWindowWidth - 40f, UiParts.UnderGoodsHeight - buttons_room - 18f);
    private static readonly Vector3 centre = new(0f, (buttons_room - 18f) * 0.5f, 0f);
    private static readonly Color shade = new(0f, 0f, 0f, 0.85f);

    public Widget Panel_GetHero = null!;
    public Widget transformHeroList = null!;
    public List<UI_HeroList> heroList { get; } = [];
    public Widget button_OK = null!;
    public Widget button_Skip = null!;
    public bool isSkip;

    private Grid grid = null!;
    private SummonResultLayout layout;
    private Coroutine? presenting;
    // the draws shown so far, for the stars each hero has gained up to its latest card
    private readonly List<SummonDraw> shown = [];
    // each hero's card keeps the place of its first draw, so a hero drawn again stays where it was in the grid
    private readonly Dictionary<int, int> places = [];
    private Tweener? growth;
    private Tweener? turn;

    public static UI_GetHeroManager? instance => Runtime.Current.Instances.Get<UI_GetHeroManager>();

    /// <summary>True from the start of a presentation until its OK button closes it.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>True once every draw is shown and the OK button waits.</summary>
    public bool IsFinished => IsShowing && presenting is null;

    /// <summary>The draws being shown, in the order the summon made them.</summary>
    public IReadOnlyList<SummonDraw> Draws { get; private set; } = [];

    /// <summary>Builds the hidden result panel over <paramref name="parent"/>, the shop's window, as its last child.</summary>
    public static UI_GetHeroManager Build(GameObject parent)
    {
        // the panel blocks the pointer, so nothing of the shop beneath can be pressed while it shows
        var panel = parent.AddChild(PanelName, new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            color = shade,
            alpha = 0f,
            Depth = 50,
            Interactive = true,
            Anchor = WidgetAnchor.Stretch(AnchorTarget.Parent, -overhang),
        });
        panel.AddChild(GridName, new Widget { Depth = 1 }).AddComponent(new Grid { Arrangement = GridArrangement.Horizontal });
        var foot = new WidgetAnchor { Target = AnchorTarget.Parent, Bottom = overhang + 20f };
        UiParts.TextButton(panel, SkipName, "button_gray", SkipText, new(200f, 64f), foot);
        UiParts.TextButton(panel, OkName, "button_green", OkText, new(200f, 64f), foot);
        return panel.AddComponent<UI_GetHeroManager>();
    }

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        Panel_GetHero = GetRequiredComponent<Widget>();
        transformHeroList = Find<Widget>(GridName);
        grid = transformHeroList.GetRequiredComponent<Grid>();
        button_OK = Find<Widget>(OkName);
        button_Skip = Find<Widget>(SkipName);
        Find<Button>(OkName).Clicked += ClickOK;
        Find<Button>(SkipName).Clicked += ClickSkip;
        HideAll();
    }

    /// <summary>Shows <paramref name="draws"/>, already granted and saved; a result still showing is closed first.</summary>
    public void InitGetHero(IReadOnlyList<SummonDraw> draws)
    {
        if (IsShowing)
        {
            ClickOK();
        }
        Draws = draws;
        IsShowing = true;
        isSkip = false;
        Panel_GetHero.alpha = 1f;
        layout = SummonResultLayout.For(draws.Select(draw => draw.HaveIndex).Distinct().Count(), grid_area);
        grid.CellSize = layout.Cell;
        grid.MaxPerLine = layout.Columns;
        transformHeroList.transform.localPosition = new Vector3(
            -(layout.Columns - 1) * layout.Cell.X * 0.5f, centre.Y + (layout.Rows - 1) * layout.Cell.Y * 0.5f, 0f);
        transformHeroList.alpha = draws.Count > 1 ? 1f : 0f;
        button_Skip.alpha = draws.Count > 1 ? 1f : 0f;
        presenting = StartCoroutine(StartGetHero());
    }

    private IEnumerator StartGetHero()
    {
        bool isMove = Draws.Count > 1;
        foreach (var draw in Draws)
        {
            var roster = DataManager.playerData.haveCharacterList;
            if ((uint)draw.HaveIndex >= (uint)roster.Count)
            {
                Log.Warning($"Summoned hero {draw.HaveIndex} is not on the roster; its card is left out.");
                continue;
            }
            var card = ShowGetHero(roster[draw.HaveIndex], draw);
            if (!isSkip)
            {
                yield return Present(card);
            }
            if (isMove)
            {
                MoveTransformHeroList(card);
            }
        }
        if (isMove)
        {
            foreach (var card in heroList)
            {
                Victory(card);
            }
        }
        button_Skip.alpha = 0f;
        button_OK.alpha = 1f;
        presenting = null;
    }

    /// <summary>The card of one draw, face down in front unless the player has skipped; an earlier card of the same hero goes.</summary>
    private UI_HeroList ShowGetHero(PlayerData.Character hero, SummonDraw draw)
    {
        int earlier = heroList.FindIndex(card => card.haveCharacterIndex == hero.haveIndex);
        if (earlier >= 0)
        {
            GameObject.Destroy(heroList[earlier].transform.parent!.gameObject);
            heroList.RemoveAt(earlier);
        }
        if (!places.TryGetValue(hero.haveIndex, out int place))
        {
            place = places.Count;
            places.Add(hero.haveIndex, place);
        }
        shown.Add(draw);
        if (!isSkip)
        {
            Sfx.Play(DrawSound);
            if (hero.isNew && draw.StarCount == 0)
            {
                Sfx.Play(NewHeroSound);
            }
        }
        var holder = Panel_GetHero.gameObject.AddChild($"Card_{place}", new Widget { Size = new(UI_HeroList.Width, UI_HeroList.Height), Depth = 3 });
        holder.transform.localPosition = centre;
        var card = UI_HeroList.Create(holder, "Card");
        card.GetRequiredComponent<DragItem>().Face = WidgetFace.Front;
        var back = holder.AddChild(BackName, new Sprite("frame_window_boss") { Kind = SpriteKind.Sliced, Size = new(UI_HeroList.Width, UI_HeroList.Height), Face = WidgetFace.Back });
        back.AddChild("Spr_Emblem", new Sprite("glyph_crossed_swords") { Size = new(72f, 72f), color = Color.FromHex("FFD24A") });
        card.state = UI_HeroList.State.Shop;
        card.Init(hero);
        heroList.Add(card);
        // the hero already holds every star of the summon: its bar shows the stars it had at this draw
        UI_HeroList.ShowStars(new PlayerData.Character { starGrade = hero.starGrade, starCount = draw.StarCount }, card.starList, card.label_StarCount, card.slider_Star);
        if (hero.starGrade < UI_HeroList.StarCount - 1)
        {
            card.label_StarCount.Text = SetHeroStarCount(hero.haveIndex);
        }
        if (hero.isNew && draw.StarCount == 0)
        {
            card.slider_Star.alpha = 0f;
        }
        if (!isSkip)
        {
            holder.transform.localScale = new Vector3(StartScale);
            holder.GetRequiredComponent<Widget>().Turn = 180f;
        }
        return card;
    }

    /// <summary>
    /// The star line of owned hero <paramref name="haveCharacterIndex"/>'s card at its latest draw shown: the stars it
    /// had within its star step before the summon, plus those the summon has given it so far.
    /// </summary>
    public string SetHeroStarCount(int haveCharacterIndex)
    {
        var hero = DataManager.playerData.haveCharacterList[haveCharacterIndex];
        var latest = shown.FindLast(draw => draw.HaveIndex == haveCharacterIndex);
        var step = DataManager.instance.StarData_Manager.GetStarData(hero.starGrade);
        return Summon.StarLabel(step, latest.StarCount, Summon.StarsGained(shown, haveCharacterIndex));
    }

    // the card turns to its face while it grows, its hero cheers, then it stays a moment; a skip cuts every step short
    private IEnumerator Present(UI_HeroList card)
    {
        var holder = card.transform.parent!;
        var grown = Tween.Scale(holder, ShownScale, TurnSeconds, Ease.OutQuad).LinkTo(holder.gameObject);
        growth = grown;
        turn = Tween.Turn(holder.gameObject.GetRequiredComponent<Widget>(), 0f, TurnSeconds, Ease.InOutSine).LinkTo(holder.gameObject);
        yield return new WaitUntil(() => isSkip || !grown.KeepWaiting);
        if (isSkip)
        {
            yield break;
        }
        Victory(card);
        float until = Time.time + ShowSeconds;
        yield return new WaitUntil(() => isSkip || Time.time >= until);
    }

    /// <summary>Puts <paramref name="card"/> face up in the result grid at the grid's scale.</summary>
    public void MoveTransformHeroList(UI_HeroList card)
    {
        growth?.Kill();
        turn?.Kill();
        var holder = card.transform.parent!.gameObject;
        holder.GetRequiredComponent<Widget>().Turn = 0f;
        holder.SetParent(transformHeroList.gameObject);
        holder.transform.localScale = new Vector3(layout.Scale);
        grid.Reposition();
    }

    public void ClickSkip()
    {
        isSkip = true;
        button_Skip.alpha = 0f;
    }

    /// <summary>Destroys the cards and hides the panel.</summary>
    public void ClickOK()
    {
        if (presenting is not null)
        {
            StopCoroutine(presenting);
            presenting = null;
        }
        growth?.Kill();
        turn?.Kill();
        foreach (var card in heroList)
        {
            GameObject.Destroy(card.transform.parent!.gameObject);
        }
        heroList.Clear();
        shown.Clear();
        places.Clear();
        Draws = [];
        IsShowing = false;
        HideAll();
    }

    private void HideAll()
    {
        Panel_GetHero.alpha = 0f;
        transformHeroList.alpha = 0f;
        button_OK.alpha = 0f;
        button_Skip.alpha = 0f;
    }

    private static void Victory(UI_HeroList card) => card.Model?.GetComponent<Figure>()?.Animator.SetTrigger("Victoty");
}
