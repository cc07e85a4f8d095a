using System.Collections;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// The banner along the foot of the lobby. On the desktop, where no ad network runs, it is the game's own news strip
/// (<see cref="NewsStrip"/>). It is requested once per running game and lives on the shared screen, so it is built
/// once and shows while the screen carrying this component (the lobby) is up. The publisher may turn it off.
/// </summary>
public sealed class GoogleAdmob : Behaviour
{
    /// <summary>Height of the strip, in canvas units; the lobby's foot row stands above it.</summary>
    public const float Height = 40f;

    /// <summary>Room the strip leaves free at the canvas's right edge, in canvas units: the battle's speed button stays pressable there.</summary>
    public float rightRoom;

    private static GoogleAdmobState State => Runtime.Current.Locals.Get<GoogleAdmobState>();

    public static GoogleAdmob? instance => Runtime.Current.Instances.Get<GoogleAdmob>();

    /// <summary>The banner was requested in this running game.</summary>
    public static bool isAdsBannerSet => State.isAdsBannerSet;

    /// <summary>The banner's view once requested, while its screen stands.</summary>
    public static NewsStrip? banner => State.banner is { IsDestroyed: false } view ? view : null;

    /// <summary>Whether the publisher offers the banner; off, none is ever requested.</summary>
    public static void Init(bool offered) => State.offered = offered;

    public override void Awake() => Runtime.Current.Instances.Register(this);

    public override void Start()
    {
        if (State.offered)
        {
            StartCoroutine(RequestBanner());
        }
    }

    public override void OnEnable() => Show(true);

    public override void OnDisable() => Show(false);

    private static void Show(bool shown)
    {
        if (banner is { } view)
        {
            view.GetRequiredComponent<Widget>().alpha = shown ? 1f : 0f;
        }
    }

    private IEnumerator RequestBanner()
    {
        yield return new WaitUntil(static () => Screens.IsLoaded(CommonScreen.Name));
        if (!State.isAdsBannerSet)
        {
            State.isAdsBannerSet = true;
            Log.Info("Banner requested: the lobby's news strip");
        }
        // a language change rebuilds the shared screen and takes the strip with it; the request stands, the view comes back
        if (banner is null && Runtime.Current.Screens.RootOf(CommonScreen.Name) is { } common)
        {
            State.banner = Build(common, rightRoom);
        }
        Show(isActiveAndEnabled);
    }

    private static NewsStrip Build(GameObject common, float rightRoom)
    {
        var strip = new GameObject("Banner");
        strip.AddComponent(new Sprite("panel_dark")
        {
            Kind = SpriteKind.Sliced,
            color = new Color(1f, 1f, 1f, 0.9f),
            Size = new(0f, Height),
            Anchor = new WidgetAnchor { Target = AnchorTarget.Canvas, Left = 0f, Right = rightRoom, Bottom = 0f },
        });
        strip.AddChild("Lbl_News", new Label
        {
            FontSize = 20f,
            Outline = true,
            color = Color.FromHex("F2E6CC"),
            Size = new(0f, 30f),
            Overflow = TextOverflow.ShrinkContent,
            Depth = 1,
            Anchor = new WidgetAnchor { Target = AnchorTarget.Parent, Left = 96f, Right = 16f },
        });
        var view = strip.AddComponent<NewsStrip>();
        strip.SetParent(common);
        return view;
    }
}
