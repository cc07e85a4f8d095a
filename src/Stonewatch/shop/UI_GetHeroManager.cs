using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Player;

namespace Stonewatch.Shop;

/// <summary>
/// The summon result on the shop screen: one card per hero a summon gave. The summon has already granted every
/// draw and saved before the result is shown, so closing or quitting at any moment loses nothing.
/// </summary>
public sealed class UI_GetHeroManager : Behaviour
{
    public const string PanelName = "Panel_GetHero";

    public Widget Panel_GetHero = null!;

    public static UI_GetHeroManager? instance => Runtime.Current.Instances.Get<UI_GetHeroManager>();

    /// <summary>True from the start of a presentation until its OK button closes it.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The draws being shown, in the order the summon made them.</summary>
    public IReadOnlyList<SummonDraw> Draws { get; private set; } = [];

    /// <summary>Builds the hidden result panel over <paramref name="parent"/>.</summary>
    public static UI_GetHeroManager Build(GameObject parent)
    {
        var panel = parent.AddChild(PanelName, new Widget { alpha = 0f });
        return panel.AddComponent<UI_GetHeroManager>();
    }

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        Panel_GetHero = GetRequiredComponent<Widget>();
    }

    /// <summary>Shows <paramref name="draws"/>, already granted and saved.</summary>
    public void InitGetHero(IReadOnlyList<SummonDraw> draws)
    {
        Draws = draws;
        IsShowing = true;
        Panel_GetHero.alpha = 1f;
    }

    public void ClickOK()
    {
        IsShowing = false;
        Draws = [];
        Panel_GetHero.alpha = 0f;
    }
}
