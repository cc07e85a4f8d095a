using Stonewatch.Battle_UI;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Shop;

/// <summary>
/// The shop screen ("Shop"), loaded on top of the battle screen by the lobby: four tabs over one content area, the
/// Jem tab first. Every sale is a rule of the player state; the screen shows its refusal or settles what it paid.
/// </summary>
public sealed partial class UI_Shop_Manager : Behaviour
{
    public const string ScreenName = "Shop";

    private const string window = "Spr_Window/";

    /// <summary>The sprites of a tab: the one showing stands out from the others.</summary>
    public const string TabShown = "button_orange", TabHidden = "button_blue";

    private static readonly string[] tab_names = ["Btn_Tab_Jem", "Btn_Tab_Hero", "Btn_Tab_ETC", "Btn_Tab_Specials"];

    public Widget panel_Jem = null!;
    public Widget panel_Hero = null!;
    public Widget panel_ETC = null!;
    public GameObject panel_Specials = null!;
    public UI_Shop_Character_Manager UI_Shop_Character_Manager = null!;

    private readonly Sprite[] tabs = new Sprite[tab_names.Length];

    // the back key that closes a video or a summon result over the shop must not also close the shop: the key is
    // heard before this frame's updates, so what was open at the end of the last frame decides
    private bool coveredLastFrame;

    public static UI_Shop_Manager? instance => Runtime.Current.Instances.Get<UI_Shop_Manager>();

    /// <summary>True while a sponsor break or a summon result lies over the shop.</summary>
    private static bool Covered =>
        Runtime.Current.Instances.Get<SponsorBreakWindow>() is { IsOpen: true } || UI_GetHeroManager.instance is { IsShowing: true };

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        CommonScreen.EnsureLoaded();
        panel_Jem = Find<Widget>(window + ShopScreen.JemPanel);
        panel_Hero = Find<Widget>(window + ShopScreen.HeroPanel);
        panel_ETC = Find<Widget>(window + ShopScreen.EtcPanel);
        panel_Specials = gameObject.FindRequired(window + ShopScreen.SpecialsPanel);
        UI_Shop_Character_Manager = panel_Specials.GetRequiredComponent<UI_Shop_Character_Manager>();
        Find<Button>(window + "Btn_Close").Clicked += ClickClose;
        Action[] clicks = [Click_Tab_Jem, Click_Tab_Hero, Click_Tab_ETC, Click_Tab_Specials];
        for (int i = 0; i < tab_names.Length; i++)
        {
            Find<Button>(window + tab_names[i]).Clicked += clicks[i];
            tabs[i] = Find<Sprite>(window + tab_names[i]);
        }
        AwakeVideo();
        AwakeSales();
        Click_Tab_Jem();
    }

    public override void Start() => StartSales();

    public override void OnEnable() => Runtime.Current.Ui.BackPressed += OnBack;

    public override void OnDisable() => Runtime.Current.Ui.BackPressed -= OnBack;

    public override void Update()
    {
        coveredLastFrame = Covered;
        UpdateVideo();
    }

    public void Click_Tab_Jem() => ShowPanel(panel_Jem, 0);

    public void Click_Tab_Hero() => ShowPanel(panel_Hero, 1);

    public void Click_Tab_ETC() => ShowPanel(panel_ETC, 2);

    public void Click_Tab_Specials()
    {
        panel_Jem.alpha = panel_Hero.alpha = panel_ETC.alpha = 0f;
        panel_Specials.SetActive(true);
        UI_Shop_Character_Manager.Init();
        MarkTab(3);
    }

    /// <summary>Back to the lobby; a summon result still showing is closed by its own OK first.</summary>
    public void ClickClose()
    {
        if (UI_GetHeroManager.instance is { IsShowing: true })
        {
            return;
        }
        Screens.Unload(ScreenName);
        UI_Battle_Manager.instance?.LoadLobbyScene();
    }

    private void ShowPanel(Widget shown, int tab)
    {
        panel_Jem.alpha = panel_Hero.alpha = panel_ETC.alpha = 0f;
        shown.alpha = 1f;
        panel_Specials.SetActive(false);
        MarkTab(tab);
    }

    private void MarkTab(int shown)
    {
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i].SpriteName = i == shown ? TabShown : TabHidden;
        }
    }

    // an open message takes the back key first
    private void OnBack()
    {
        if (Runtime.Current.Instances.Get<MessageWindow>() is not { IsOpen: true } && !coveredLastFrame && !Covered)
        {
            ClickClose();
        }
    }
}
