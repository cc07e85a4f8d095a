using Stonewatch.Battle;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>The damage ranking of the last battle: the heroes on the wall, most damage first, ties in wall order.</summary>
public sealed class UI_Battle_DamageWindow : Behaviour
{
    /// <summary>Window height on screens near 4:3, which are taller than the usual window.</summary>
    public const float SquareScreenHeight = 650f;

    public Sprite sprite_Window = null!;
    public Grid grid_HeroBar = null!;
    public ScrollView dragCamera = null!;

    private readonly List<PlayerCharacter> ranked = [];

    public static UI_Battle_DamageWindow? instance => Runtime.Current.Instances.Get<UI_Battle_DamageWindow>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        sprite_Window = Find<Sprite>("Spr_Window");
        dragCamera = Find<ScrollView>("Spr_Window/Scroll_HeroBar");
        grid_HeroBar = Find<Grid>("Spr_Window/Scroll_HeroBar/Grid_HeroBar");
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
        var canvas = Canvas.Size;
        float ratio = canvas.X / canvas.Y;
        if (ratio > 1.3f && ratio < 1.4f)
        {
            sprite_Window.Size = sprite_Window.Size with { Y = SquareScreenHeight };
        }
    }

    public override void Start()
    {
        Rank();
        for (int i = 0; i < ranked.Count; i++)
        {
            var hero = ranked[i];
            var bar = DamageRankScreen.HeroBar(grid_HeroBar.gameObject, i);
            bar.Init(hero.haveCharacterIndex, hero.positionIndex);
        }
        grid_HeroBar.Reposition();
    }

    public void ClickClose() => Screens.Unload(DamageRankScreen.Name);

    // each hero, in slot order, goes before the first listed hero with strictly less damage
    private void Rank()
    {
        ranked.Clear();
        foreach (var hero in Character_Manager.instance.spawnedPlayerList)
        {
            if (hero is null)
            {
                continue;
            }
            long damage = hero.statManager.playerStat.totalDamage;
            int at = 0;
            while (at < ranked.Count && ranked[at].statManager.playerStat.totalDamage >= damage)
            {
                at++;
            }
            ranked.Insert(at, hero);
        }
    }
}
