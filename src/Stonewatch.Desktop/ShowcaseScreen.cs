using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;

namespace Stonewatch.Desktop;

// Temporary: exercises the renderer until the game's own screens exist; removed before the branch lands.
internal sealed class ShowcaseScreen : Behaviour, IWorldDrawable
{
    private const string latin = "Stonewatch — the wall holds. 0123456789";
    private const string hangul = "성벽을 지켜라! 영웅 소환 — 한국어 글꼴";

    public static void Register(Runtime runtime) => runtime.Screens.Register("Showcase", static () =>
    {
        var root = new GameObject("Showcase");
        root.AddComponent(new ShowcaseScreen());
        return root;
    });

    public override void Start()
    {
        var audio = Runtime.Current.Audio;
        audio.Music.clip = "test_music";
        audio.Music.Play();
        audio.PlayOneShot("test_blip");
    }

    public void Draw(DrawList list)
    {
        list.Rect(DrawLayer.World, new Vector2(0f, -350f), new Vector2(3000f, 300f), Color.FromHex("4A5A3A"), sort: 10f);
        list.Rect(DrawLayer.World, new Vector2(-400f, 0f), new Vector2(200f, 100f), Color.FromHex("8899AA"), rotation: 30f);
        list.Circle(DrawLayer.World, new Vector2(400f, 200f), 150f, Color.FromHex("F0C040"));
        list.Line(DrawLayer.World, new Vector2(-600f, -200f), new Vector2(600f, 200f), 10f, Color.red);
        list.Pie(DrawLayer.World, new Vector2(0f, 200f), 200f, 0.25f, Color.green);
        list.Text(DrawLayer.World, "world", 0, 5, new Vector2(-100f, -100f), 60f, Color.white);
        list.Rect(DrawLayer.Ui, new Vector2(0f, 250f), new Vector2(900f, 160f), Color.FromHex("223344").WithAlpha(0.9f));
        list.Text(DrawLayer.Ui, latin, 0, latin.Length, new Vector2(-420f, 310f), 40f, Color.white, bold: true);
        list.Text(DrawLayer.Ui, hangul, 0, hangul.Length, new Vector2(-420f, 250f), 40f, Color.FromHex("FFD700"));
        list.BeginClip(DrawLayer.Ui, new Vector2(400f, -250f), new Vector2(200f, 100f));
        list.Circle(DrawLayer.Ui, new Vector2(400f, -250f), 180f, Color.FromHex("CC4466"));
        list.EndClip(DrawLayer.Ui);
        list.Text(DrawLayer.Ui, latin, 0, 10, new Vector2(-600f, -300f), 14f, Color.white);
        var atlas = Runtime.Current.Atlas;
        list.Sprite(DrawLayer.World, atlas.Get("boss_dragon"), new Vector2(-200f, -150f), new Vector2(200f, 200f), Color.white, sort: 20f);
        list.Sprite(DrawLayer.World, atlas.Get("enemy_goblin"), new Vector2(100f, -150f), new Vector2(120f, 120f), Color.white, sort: 20f, flipX: true);
        list.Sprite(DrawLayer.Ui, atlas.Get("button_green"), new Vector2(-300f, -200f), new Vector2(200f, 70f), Color.white);
        list.Sprite(DrawLayer.Ui, atlas.Get("currency_gold"), new Vector2(-500f, -200f), new Vector2(48f, 48f), Color.white, rotation: 20f);
    }
}
