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

    public Widget panel_Jem = null!;
    public Widget panel_Hero = null!;
    public Widget panel_ETC = null!;
    public GameObject panel_Specials = null!;
    public UI_Shop_Character_Manager UI_Shop_Character_Manager = null!;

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
        Find<Button>(window + "Btn_Tab_Jem").Clicked += Click_Tab_Jem;
        Find<Button>(window + "Btn_Tab_Hero").Clicked += Click_Tab_Hero;
        Find<Button>(window + "Btn_Tab_ETC").Clicked += Click_Tab_ETC;
        Find<Button>(window + "Btn_Tab_Specials").Clicked += Click_Tab_Specials;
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

    public void Click_Tab_Jem() => ShowPanel(panel_Jem);

    public void Click_Tab_Hero() => ShowPanel(panel_Hero);

    public void Click_Tab_ETC() => ShowPanel(panel_ETC);

    public void Click_Tab_Specials()
    {
        panel_Jem.alpha = panel_Hero.alpha = panel_ETC.alpha = 0f;
        panel_Specials.SetActive(true);
        UI_Shop_Character_Manager.Init();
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

    private void ShowPanel(Widget shown)
    {
        panel_Jem.alpha = panel_Hero.alpha = panel_ETC.alpha = 0f;
        shown.alpha = 1f;
        panel_Specials.SetActive(false);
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
