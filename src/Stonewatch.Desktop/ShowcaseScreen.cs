/*
 * Builds a sample scene and draws sample shapes, to put sprites, labels, buttons, a rigged figure,
 * audio and effects through one screen. Register only stores a factory under the name "Showcase";
 * the scene tree is made when that factory is called, with this behaviour on its root. Awake then
 * links the start button to the status label, Start plays the sounds and the effect, and Draw adds
 * world shapes and sprites to the list it is given. The object names set in the factory are the
 * paths Awake looks up, so the two must change together.
 */
using System.Numerics;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Desktop;

// Temporary: exercises the renderer and the driver until the game's own screens exist; removed before the branch lands.
internal sealed class ShowcaseScreen : Behaviour, IWorldDrawable
{
    /// <summary>
    /// Belongs to the instance, so a root built anew by the factory counts from zero again.
    /// </summary>
    private int clicks;

    /// <summary>
    /// The lambda is static and captures nothing, so successive calls share no objects through it.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Screens.Register("Showcase", static () =>
    {
        var root = new GameObject("Showcase");
        root.AddComponent(new ShowcaseScreen());
        var panel = root.AddChild("Panel", new Sprite("frame_parchment") { Kind = SpriteKind.Sliced, Size = new Vector2(700f, 300f) });
        panel.transform.localPosition = new Vector3(0f, 150f, 0f);
        var title = panel.AddChild("Lbl_Title", new Label { Text = "[FFD700]성벽[-]을 지켜라 — Hold the wall", FontSize = 40f, Size = new Vector2(640f, 60f), Bold = true, color = Color.black });
        title.transform.localPosition = new Vector3(0f, 90f, 0f);
        var status = panel.AddChild("Lbl_Status", new Label { Text = "준비", FontSize = 30f, Size = new Vector2(640f, 50f), color = Color.FromHex("402010") });
        status.transform.localPosition = new Vector3(0f, 20f, 0f);
        var button = panel.AddChild("Btn_Start", new Sprite("button_green") { Kind = SpriteKind.Sliced, Size = new Vector2(220f, 70f) }, new Button());
        button.transform.localPosition = new Vector3(0f, -80f, 0f);
        button.AddChild("Lbl_Start", new Label { Text = "Start", FontSize = 32f, Size = new Vector2(200f, 50f), Bold = true });
        var figure = Stonewatch.Platform.Rig.FigureBuilder.Build(new Stonewatch.Platform.Rig.FigureSpec { HeadSprite = "hero_elf_man", Weapon = Stonewatch.Platform.Rig.WeaponKind.Sword1H, Shield = true });
        figure.transform.localPosition = new Vector3(520f, -280f, 0f);
        figure.transform.localScale = new Vector3(3f, 3f, 1f);
        figure.SetParent(root);
        // Alpha 0 makes the sprite fully transparent, while its Button component is added just as
        // on the visible one.
        var hidden = root.AddChild("Btn_Hidden", new Sprite("button_red") { Size = new Vector2(100f, 40f), alpha = 0f }, new Button());
        hidden.transform.localPosition = new Vector3(400f, -300f, 0f);
        return root;
    });

    public override void Awake()
    {
        // The path is relative to the root that holds this behaviour, so renaming Panel or
        // Btn_Start in the factory breaks the lookup.
        Find<Button>("Panel/Btn_Start").Clicked += () =>
        {
            // Counted before the text is built, so the first click shows 1.
            clicks++;
            Find<Label>("Panel/Lbl_Status").Text = $"눌렀다! 횟수 {clicks} · Clicked {clicks}";
        };
    }

    public override void Start()
    {
        var audio = Runtime.Current.Audio;
        audio.Music.clip = "test_music";
        audio.Music.Play();
        audio.PlayOneShot("test_blip");
        Stonewatch.Platform.Fx.Effects.Play("Firework", new Vector3(-450f, 250f, 0f));
    }

    public void Draw(DrawList list)
    {
        list.Rect(DrawLayer.World, new Vector2(0f, -350f), new Vector2(3000f, 300f), Color.FromHex("4A5A3A"), sort: -100f);
        list.Rect(DrawLayer.World, new Vector2(-400f, 0f), new Vector2(200f, 100f), Color.FromHex("8899AA"), rotation: 30f);
        list.Circle(DrawLayer.World, new Vector2(400f, 200f), 150f, Color.FromHex("F0C040"));
        list.Line(DrawLayer.World, new Vector2(-600f, -200f), new Vector2(600f, 200f), 10f, Color.red);
        list.Pie(DrawLayer.World, new Vector2(0f, 200f), 200f, 0.25f, Color.green);
        // Read from the current runtime on each call, so a runtime must be current whenever this
        // screen draws.
        var atlas = Runtime.Current.Atlas;
        list.Sprite(DrawLayer.World, atlas.Get("boss_dragon"), new Vector2(-200f, -250f), new Vector2(200f, 200f), Color.white, sort: 20f);
        list.Sprite(DrawLayer.World, atlas.Get("enemy_goblin"), new Vector2(100f, -250f), new Vector2(120f, 120f), Color.white, sort: 20f, flipX: true);
    }
}
