using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Data;
using Stonewatch.Inventory;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;
using Stonewatch.Services;

namespace Stonewatch.Heroes;

/// <summary>
/// One hero's card: its figure, name (with its awakening), level or "New!!", star rank and the star pieces gathered
/// towards the next, its team mark and worn items. The roster opens a hero's details from it; the summon results and
/// the codex show cards in <see cref="State.Shop"/>, which ignore taps.
/// </summary>
public sealed class UI_HeroList : Behaviour
{
    public enum State
    {
        heroManager = 0,
        Shop = 1,
    }

    public const float Width = 130f;
    public const float Height = 190f;
    public const int StarCount = 9;

    /// <summary>The bar's colour while the star pieces fall short of the next rank, and once they reach it.</summary>
    public static readonly Color StarShort = Color.FromBytes(11, 66, 150);
    public static readonly Color StarReady = Color.FromBytes(26, 227, 75);

    private const float figure_scale = 0.8f;
    private const float item_size = 30f;

    public State state;
    public int haveCharacterIndex = PlayerData.NoHero;
    public PlayerData.Character? haveCharacter;

    public Label label_Name = null!;
    public Label label_Level = null!;
    public Label label_StarCount = null!;
    public Widget label_Team = null!;
    public ProgressBar slider_Star = null!;
    public List<Widget> starList { get; } = [];
    public FigureView characterPosition = null!;
    public GameObject? Model;
    public Widget gride_Item = null!;
    public List<GameObject> transform_ItemSlotList { get; } = [];

    private Widget starHolder = null!;

    /// <summary>Builds an empty card under <paramref name="parent"/>; it shows a hero once initialised.</summary>
    public static UI_HeroList Create(GameObject parent, string name)
    {
        // the button above the drag item takes the press, so a tap opens the hero; a sideways drag still lifts a copy of the card
        var card = parent.AddChild(name, new DragItem { Size = new(Width, Height), Mode = DragMode.Copy, Restriction = DragRestriction.Horizontal });
        card.AddComponent(new Sprite("frame_window") { Kind = SpriteKind.Sliced });
        card.AddComponent(new Button { Size = new(Width, Height), Sound = UiParts.ClickSound });
        var backdrop = card.AddChild("Spr_Backdrop", new Sprite("panel_inset") { Kind = SpriteKind.Sliced, Size = new(Width - 16f, 104f) });
        backdrop.transform.localPosition = new Vector3(0f, 22f, 0f);
        var figure = card.AddChild("Figure", new FigureView { Size = new(Width - 20f, 100f), Pivot = new(0.5f, 0f), Depth = 1 });
        figure.transform.localPosition = new Vector3(0f, -26f, 0f);
        card.AddChild("Lbl_Level", Text(18f, new(70f, 24f), TextAlign.Left)).transform.localPosition = new Vector3(-20f, 80f, 0f);
        var team = card.AddChild("Lbl_Team", new Sprite("frame_banner_red") { Kind = SpriteKind.Sliced, Size = new(48f, 24f), Depth = 2 });
        team.transform.localPosition = new Vector3(38f, 80f, 0f);
        team.AddChild("Lbl", Text(15f, new(44f, 20f))).AddComponent(new LabelLoad { stringType = StringData_Manager.stringType.UI, stringIndex = HeroText.Team });
        var items = card.AddChild("Items", new Widget { Size = new(item_size, item_size * 3f), Depth = 2 });
        // the column's top stands just under the level line, so the first icon leaves "New!!" whole
        items.transform.localPosition = new Vector3(-Width * 0.5f + 8f + item_size * 0.5f, 24f, 0f);
        for (int i = 0; i < 3; i++)
        {
            items.AddChild($"Slot_{i}").transform.localPosition = new Vector3(0f, item_size - i * item_size, 0f);
        }
        var stars = card.AddChild("Stars", new Widget { Size = new(StarCount * 12f, 12f), Depth = 2 });
        stars.transform.localPosition = new Vector3(0f, -40f, 0f);
        for (int i = 0; i < StarCount; i++)
        {
            stars.AddChild($"Spr_Star_{i}", new Sprite("star_gold") { Size = new(12f, 12f) }).transform.localPosition = new Vector3((i - 4) * 12f, 0f, 0f);
        }
        var bar = card.AddChild("Bar_Star", new ProgressBar { BackgroundSprite = "bar_bg", ForegroundSprite = "bar_fill", Sliced = true, Size = new(Width - 24f, 16f), Depth = 2 });
        bar.transform.localPosition = new Vector3(0f, -57f, 0f);
        bar.AddChild("Lbl_StarCount", Text(13f, new(Width - 30f, 16f)));
        card.AddChild("Lbl_Name", Text(19f, new(Width - 12f, 26f))).transform.localPosition = new Vector3(0f, -78f, 0f);
        return card.AddComponent<UI_HeroList>();
    }

    public override void Awake()
    {
        label_Name = Find<Label>("Lbl_Name");
        label_Level = Find<Label>("Lbl_Level");
        label_Team = Find<Widget>("Lbl_Team");
        slider_Star = Find<ProgressBar>("Bar_Star");
        label_StarCount = Find<Label>("Bar_Star/Lbl_StarCount");
        starHolder = Find<Widget>("Stars");
        for (int i = 0; i < StarCount; i++)
        {
            starList.Add(Find<Widget>($"Stars/Spr_Star_{i}"));
        }
        characterPosition = Find<FigureView>("Figure");
        gride_Item = Find<Widget>("Items");
        for (int i = 0; i < 3; i++)
        {
            transform_ItemSlotList.Add(gameObject.FindRequired($"Items/Slot_{i}"));
        }
        GetRequiredComponent<Button>().Clicked += ClickMe;
        GetRequiredComponent<DragItem>().DragStarted += IgnoreDragInShop;
    }

    /// <summary>The card of an owned hero.</summary>
    public void Init(PlayerData.Character hCharacter)
    {
        haveCharacter = hCharacter;
        haveCharacterIndex = hCharacter.haveIndex;
        NameInit();
        LevelInit();
        StarInit();
        TeamInit();
        GradeInit();
        ItemInit();
        ShowFigure(hCharacter.characterIndex);
    }

    /// <summary>The card of a hero the player does not own: its figure and its name in grey, nothing else.</summary>
    public void Init(int cIndex)
    {
        haveCharacter = null;
        haveCharacterIndex = PlayerData.NoHero;
        label_Name.Text = Name(cIndex);
        label_Name.color = Color.gray;
        label_Level.alpha = 0f;
        slider_Star.alpha = 0f;
        starHolder.alpha = 0f;
        label_Team.alpha = 0f;
        gride_Item.alpha = 0f;
        ShowFigure(cIndex);
    }

    public void NameInit() => label_Name.Text = NameOf(haveCharacter!);

    public void LevelInit()
    {
        var hero = haveCharacter!;
        label_Level.Text = hero.isNew ? Texts.Ui(HeroText.New) : Texts.Format(Texts.Ui(HeroText.Level), hero.level);
        label_Level.color = hero.isNew ? Color.yellow : Color.white;
    }

    public void StarInit() => ShowStars(haveCharacter!, starList, label_StarCount, slider_Star);

    public void TeamInit() => label_Team.alpha = haveCharacter!.isTeam ? 1f : 0f;

    public void GradeInit() => label_Name.color = GradeColor(haveCharacter!.grade);

    /// <summary>The worn items on their anchors (0 weapon, 1 helmet, 2 armor); a card already in the shop state shows none.</summary>
    public void ItemInit()
    {
        if (state == State.Shop)
        {
            gride_Item.alpha = 0f;
            return;
        }
        var hero = haveCharacter!;
        var player = DataManager.playerData;
        string[] worn = [hero.equipWeapon, hero.equipHelmet, hero.equipArmor];
        for (int i = 0; i < worn.Length; i++)
        {
            int slot = worn[i].Length > 0 ? player.GetHaveItemArrayIndex(worn[i]) : PlayerData.NoItem;
            InitItemIcon(i, slot);
        }
    }

    /// <summary>Shows the owned item in <paramref name="haveItemIndex"/> on anchor <paramref name="i"/>; the "no item" answer shows nothing.</summary>
    public void InitItemIcon(int i, int haveItemIndex)
    {
        var anchor = transform_ItemSlotList[i];
        for (int c = anchor.ChildCount - 1; c >= 0; c--)
        {
            GameObject.Destroy(anchor.GetChild(c));
        }
        if (haveItemIndex == PlayerData.NoItem)
        {
            return;
        }
        UI_ItemIcon.Create(anchor, "Icon", item_size).Init(haveItemIndex);
    }

    public void ClickMe()
    {
        if (state == State.Shop || haveCharacter is null || UI_HeroManager.instance is not { isDeckChange: false } manager)
        {
            return;
        }
        manager.LoadHeroInfo(haveCharacterIndex);
    }

    private void IgnoreDragInShop(DragItem item)
    {
        if (state == State.Shop)
        {
            item.Cancel();
        }
    }

    /// <summary>The hero's name, with "+n" once it has awakened.</summary>
    public static string NameOf(PlayerData.Character hero)
    {
        string name = Name(hero.characterIndex);
        return hero.awakeCount > 0 ? Texts.Format("{0}+{1}", name, hero.awakeCount) : name;
    }

    public static Color GradeColor(int grade) => UIData.SetColor((UIData.LabelColor)Math.Clamp(grade, 0, 4));

    /// <summary>
    /// Stars 0 to the star rank lit; the pieces gathered within the rank against its need, the bar green once the
    /// running total reaches the rank's cumulative need; "MAX" and a full bar at the last rank.
    /// </summary>
    public static void ShowStars(PlayerData.Character hero, IReadOnlyList<Widget> stars, Label count, ProgressBar bar)
    {
        for (int i = 0; i < stars.Count; i++)
        {
            stars[i].alpha = i <= hero.starGrade ? 1f : 0f;
        }
        if (hero.starGrade >= StarCount - 1)
        {
            count.Text = Texts.Ui(HeroText.Max);
            bar.Value = 1f;
            bar.ForegroundColor = StarReady;
            return;
        }
        var row = DataManager.instance.StarData_Manager.GetStarData(hero.starGrade);
        // a hand-edited save may hold fewer pieces than its rank took: the bar then reads empty, never below
        int within = Math.Max(0, hero.starCount - (row.needTotalStar - row.needStar));
        count.Text = Texts.Format("{0}/{1}", within, row.needStar);
        bar.Value = row.needStar > 0 ? Math.Clamp((float)within / row.needStar, 0f, 1f) : 1f;
        bar.ForegroundColor = hero.starCount >= row.needTotalStar ? StarReady : StarShort;
    }

    /// <summary>A copy of the character's figure on <paramref name="view"/>; a row naming no figure shows none and is logged.</summary>
    public static GameObject? HostFigure(FigureView view, int characterIndex, float scale)
    {
        GameObject template;
        try
        {
            template = Character_Manager.instance.ModelOf(characterIndex);
        }
        catch (InvalidOperationException error)
        {
            Log.Warning($"No figure for character {characterIndex} ({error.Message}); its card shows none.");
            return null;
        }
        var model = view.Host(GameObject.Instantiate(template, view.gameObject));
        model.name = "Model";
        model.transform.localScale = new Vector3(scale, scale, scale);
        return model;
    }

    private void ShowFigure(int characterIndex)
    {
        if (Model is not null)
        {
            GameObject.Destroy(Model);
        }
        Model = HostFigure(characterPosition, characterIndex, figure_scale);
    }

    private static string Name(int characterIndex) =>
        DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.CharacterName, characterIndex);

    private static Label Text(float size, Vector2 box, TextAlign align = TextAlign.Center) =>
        new() { FontSize = size, Bold = true, Outline = true, Size = box, Align = align, Overflow = TextOverflow.ShrinkContent };
}
