using System.Numerics;
using Stonewatch.Battle.Pools;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;

namespace Stonewatch.Battle.Shots;

/// <summary>
/// How each projectile looks, drawn from plain shapes and atlas sprites on a "Look" child pointing along +x (the
/// projectile turns its root toward the aim point). Skill shots are larger, brighter and glow.
/// </summary>
internal static class ShotLooks
{
    private static readonly Color wood = Color.FromHex("7A5230");
    private static readonly Color steel = Color.FromHex("C9D1D9");
    private static readonly Color dark_steel = Color.FromHex("5A6068");

    public static void Arrow(GameObject look)
    {
        Part(look, "Shaft", SpriteShape.Capsule, new(58f, 4f), wood);
        Part(look, "Head", SpriteShape.Rect, new(11f, 11f), steel, at: new(28f, 0f), rotation: 45f, order: 1);
        Fletching(look, -26f, Color.FromHex("D94B3D"), 1f);
    }

    public static void PowerArrow(GameObject look)
    {
        Glow(look, new(130f, 56f), new Color(1f, 0.8f, 0.25f, 0.95f), at: new(12f, 0f));
        Part(look, "Shaft", SpriteShape.Capsule, new(76f, 6f), Color.FromHex("E8B33A"), order: 1);
        Part(look, "Head", SpriteShape.Rect, new(16f, 16f), Color.FromHex("FFF3C4"), at: new(38f, 0f), rotation: 45f, order: 2);
        Fletching(look, -34f, Color.FromHex("FFD54A"), 1.4f);
    }

    public static void MagicBolt(GameObject look)
    {
        Glow(look, new(72f, 72f), new Color(0.7f, 0.5f, 1f, 0.95f));
        Part(look, "Tail", SpriteShape.Capsule, new(46f, 13f), new Color(0.75f, 0.6f, 1f, 0.7f), at: new(-16f, 0f), order: 1);
        Part(look, "Core", SpriteShape.Circle, new(20f, 20f), Color.FromHex("F4EDFF"), order: 2);
    }

    public static void FireBall(GameObject look)
    {
        Glow(look, new(110f, 110f), new Color(1f, 0.45f, 0.1f, 0.7f));
        Part(look, "Flame", SpriteShape.Capsule, new(70f, 38f), Color.FromHex("FF7A1A"), at: new(-10f, 0f), order: 1);
        Part(look, "Heart", SpriteShape.Circle, new(36f, 36f), Color.FromHex("FFC23D"), order: 2);
        Part(look, "Core", SpriteShape.Circle, new(18f, 18f), Color.FromHex("FFF6D0"), order: 3);
    }

    public static void ThrowingBlade(GameObject look)
    {
        var spin = Spinner(look);
        Part(spin, "Blade_0", SpriteShape.Rect, new(48f, 8f), steel, rotation: 45f);
        Part(spin, "Blade_1", SpriteShape.Rect, new(48f, 8f), steel, rotation: -45f);
        Part(spin, "Hub", SpriteShape.Circle, new(10f, 10f), dark_steel, order: 1);
    }

    public static void SpinBlade(GameObject look)
    {
        Glow(look, new(90f, 90f), new Color(0.4f, 0.8f, 1f, 0.55f));
        var spin = Spinner(look);
        for (int i = 0; i < 3; i++)
        {
            Part(spin, $"Blade_{i}", SpriteShape.Capsule, new(60f, 12f), Color.FromHex("E6F6FF"), rotation: i * 60f, order: 1);
        }
        Part(spin, "Hub", SpriteShape.Circle, new(18f, 18f), Color.FromHex("3A8FD9"), order: 2);
    }

    public static void ThrowingSpear(GameObject look)
    {
        Part(look, "Shaft", SpriteShape.Capsule, new(92f, 5f), wood);
        Part(look, "Head", SpriteShape.Rect, new(13f, 13f), steel, at: new(46f, 0f), rotation: 45f, order: 1);
        Part(look, "Collar", SpriteShape.Rect, new(5f, 9f), dark_steel, at: new(38f, 0f), order: 1);
    }

    public static void PiercingSpear(GameObject look)
    {
        Glow(look, new(170f, 50f), new Color(0.6f, 0.85f, 1f, 0.9f), at: new(20f, 0f));
        Part(look, "Shaft", SpriteShape.Capsule, new(120f, 7f), Color.FromHex("D8E6F0"), order: 1);
        Part(look, "Head", SpriteShape.Rect, new(20f, 20f), Color.white, at: new(60f, 0f), rotation: 45f, order: 2);
        Part(look, "Collar", SpriteShape.Rect, new(6f, 14f), Color.FromHex("4FA3E0"), at: new(48f, 0f), order: 2);
    }

    public static void ChargedOrb(GameObject look)
    {
        Glow(look, new(64f, 64f), new Color(0.3f, 1f, 0.75f, 0.75f));
        Part(look, "Ring", SpriteShape.Sprite, new(40f, 40f), Color.FromHex("B6FFE4"), order: 1, sprite: "shape_ring");
        Part(look, "Core", SpriteShape.Circle, new(20f, 20f), Color.FromHex("EFFFF8"), order: 2);
    }

    public static void MeteorOrb(GameObject look)
    {
        Glow(look, new(130f, 130f), new Color(1f, 0.4f, 0.1f, 0.65f));
        var spin = Spinner(look);
        Part(spin, "Rock", SpriteShape.Circle, new(54f, 54f), Color.FromHex("5B3A2E"), order: 1);
        Part(spin, "Crack_0", SpriteShape.Capsule, new(30f, 6f), Color.FromHex("FF8A2A"), at: new(4f, 8f), rotation: 30f, order: 2);
        Part(spin, "Crack_1", SpriteShape.Capsule, new(22f, 5f), Color.FromHex("FFC23D"), at: new(-8f, -10f), rotation: -40f, order: 2);
    }

    public static void Slash(GameObject look)
    {
        Part(look, "Edge", SpriteShape.Sprite, new(30f, 86f), new Color(0.9f, 0.97f, 1f, 0.9f), sprite: "shape_ring");
        Part(look, "Glint", SpriteShape.Capsule, new(8f, 60f), Color.white, at: new(11f, 0f), order: 1);
    }

    public static void ShockWave(GameObject look)
    {
        Glow(look, new(90f, 160f), new Color(1f, 0.95f, 0.6f, 0.6f));
        Part(look, "Edge", SpriteShape.Sprite, new(44f, 140f), Color.FromHex("FFF3C4"), order: 1, sprite: "shape_ring");
        Part(look, "Glint", SpriteShape.Capsule, new(12f, 100f), Color.white, at: new(16f, 0f), order: 2);
    }

    public static void EnemyArrow(GameObject look)
    {
        Part(look, "Shaft", SpriteShape.Capsule, new(54f, 4f), Color.FromHex("3B2A1E"));
        Part(look, "Head", SpriteShape.Rect, new(11f, 11f), Color.FromHex("2A2A2E"), at: new(26f, 0f), rotation: 45f, order: 1);
        Fletching(look, -24f, Color.FromHex("6B1E1E"), 1f);
    }

    public static void EnemyBolt(GameObject look)
    {
        Glow(look, new(50f, 50f), new Color(0.55f, 0.9f, 0.2f, 0.8f));
        Part(look, "Tail", SpriteShape.Capsule, new(38f, 10f), new Color(0.45f, 0.75f, 0.15f, 0.6f), at: new(-14f, 0f), order: 1);
        Part(look, "Core", SpriteShape.Circle, new(16f, 16f), Color.FromHex("26331A"), order: 2);
    }

    public static void EnemyRock(GameObject look)
    {
        var spin = Spinner(look);
        Part(spin, "Stone", SpriteShape.Circle, new(30f, 30f), Color.FromHex("7D7670"));
        Part(spin, "Facet", SpriteShape.Circle, new(12f, 10f), Color.FromHex("A39C94"), at: new(-5f, 6f), order: 1);
        Part(spin, "Chip", SpriteShape.Rect, new(8f, 8f), Color.FromHex("57514C"), at: new(7f, -6f), rotation: 20f, order: 1);
    }

    // feathers at the tail: two small vanes angled back from the shaft
    private static void Fletching(GameObject look, float x, Color color, float size)
    {
        Part(look, "Vane_0", SpriteShape.Rect, new(14f * size, 4f * size), color, at: new(x, 4f * size), rotation: 25f, order: 1);
        Part(look, "Vane_1", SpriteShape.Rect, new(14f * size, 4f * size), color, at: new(x, -4f * size), rotation: -25f, order: 1);
    }

    private static void Glow(GameObject look, Vector2 size, Color color, Vector2 at = default) =>
        Part(look, "Glow", SpriteShape.Sprite, size, color, at: at, order: -1, sprite: "fx_glow");

    // a child that turns a full circle every 0.2 s, restarting square each flight
    private static GameObject Spinner(GameObject look) => look.AddChild("Spin", new RotateObject());

    private static void Part(GameObject parent, string name, SpriteShape shape, Vector2 size, Color color, Vector2 at = default,
        float rotation = 0f, int order = 0, string sprite = "")
    {
        var renderer = new SpriteRenderer { Size = size, color = color, sortingOrder = order };
        if (sprite.Length > 0)
        {
            renderer.sprite = sprite;
        }
        renderer.Shape = shape;
        var part = parent.AddChild(name, renderer);
        part.transform.localPosition = new Vector3(at, 0f);
        part.transform.localRotation = rotation;
    }
}
