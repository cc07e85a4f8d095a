using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Flow;
using Stonewatch.Platform;
using Stonewatch.Platform.Cameras;
using Stonewatch.Platform.Render;
using Stonewatch.Tests.Hosting;
using Stonewatch.Tests.Stages;

namespace Stonewatch.Tests.Layout;

/// <summary>
/// The battle camera draws back as far as the window's shape needs: the rampart, the ten wall positions and the road
/// the enemies come in by stay on screen, and whatever the camera shows is painted.
/// </summary>
public sealed class BattleFieldFitTests
{
    // the window's shapes from 4:3 to 21:9, and shapes between the rule's band and either side of it
    public static TheoryData<int, int> Shapes => new()
    {
        { 1024, 768 },
        { 1280, 720 },
        { 1920, 1080 },
        { 2560, 1080 },
        { 1250, 1000 },   // 1.25: narrower than the band, fitted
        { 1350, 1000 },   // 1.35: inside the band
        { 1500, 1000 },   // 1.5: wider than the band, fitted
    };

    [Theory]
    [InlineData(1.35f, 890f)]            // inside the band around 4:3
    [InlineData(4f / 3f, 890f)]          // 4:3 itself
    [InlineData(1.3f, 738.4615f)]        // the band's edges are not in it: fitted to the field's reach
    [InlineData(1.4f, 685.7143f)]
    [InlineData(1.25f, 768f)]            // 5:4 draws back to hold the paving and the road
    [InlineData(1.5f, 640f)]
    [InlineData(16f / 9f, 540f)]         // the shape the field was drawn for
    [InlineData(1.6f, 600f)]             // 16:10
    [InlineData(64f / 27f, 540f)]        // 21:9 never closes in below the authored size
    public void Camera_size_follows_the_window_shape(float aspect, float size)
    {
        Assert.Equal(size, FieldFit.OrthographicSize(aspect), 0.01f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_rampart_its_positions_and_the_road_in_stay_on_screen(int width, int height)
    {
        using var game = StageGame.AtLobby();
        game.Runtime.Viewport.Resize(width, height);
        game.Step(0.1f);

        var missing = new List<string>();
        var world = game.Object($"{BattleScreen.Name}/World");
        var wall = world.FindRequired("Wall");
        foreach (var stone in wall.GetComponentsInChildren<SpriteRenderer>())
        {
            Corners(stone, stone.gameObject.Path, missing);
        }
        for (int i = 0; i < Character_Manager.DeckSize; i++)
        {
            var position = world.FindRequired($"HeroPositions/Pos_{i}");
            Expect(position.transform.position + UI_Battle_PlayerPosition.BodyHeight, position.Path, missing);
        }
        for (int lane = 0; lane < BattleField.Lanes; lane++)
        {
            // an enemy walks into view within a few steps of its spawn point
            Expect(new Vector3(BattleField.SpawnX - 150f, BattleField.LaneY[lane], 0f), $"the road of lane {lane}", missing);
        }
        Assert.True(missing.Count == 0, $"camera size {Camera.main.orthographicSize}: " + string.Join(Environment.NewLine, missing));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Sky_ground_and_road_cover_the_whole_view(int width, int height)
    {
        using var game = StageGame.AtLobby();
        game.Runtime.Viewport.Resize(width, height);
        game.Step(0.1f);

        var camera = Camera.main;
        var (low, high) = (camera.DrawnCenter - camera.ViewSize * 0.5f, camera.DrawnCenter + camera.ViewSize * 0.5f);
        var world = game.Object($"{BattleScreen.Name}/World");
        string[] layers = ["Sky", "Ground", "Road", "Rut_0", "Rut_4"];
        float top = float.MinValue, bottom = float.MaxValue;
        foreach (string layer in layers)
        {
            foreach (var paint in world.FindRequired(layer).GetComponentsInChildren<SpriteRenderer>())
            {
                if (paint.Shape != SpriteShape.Rect)
                {
                    continue;
                }
                var (from, to) = Extent(paint);
                Assert.True(from.X <= low.X && to.X >= high.X, $"{paint.gameObject.Path} spans {from.X:0}..{to.X:0}, the view {low.X:0}..{high.X:0}");
                (top, bottom) = (Math.Max(top, to.Y), Math.Min(bottom, from.Y));
            }
        }
        Assert.True(top >= high.Y && bottom <= low.Y, $"sky and ground span {bottom:0}..{top:0}, the view {low.Y:0}..{high.Y:0}");
    }

    [Fact]
    public void The_fields_backdrop_is_still_and_drawn_before_anything_else()
    {
        using var game = StageGame.AtLobby();
        game.Step(0.1f);

        var list = new FrameCollector(game.Runtime).Collect();
        var still = new List<bool>();
        foreach (int i in list.WorldOrder())
        {
            still.Add(list[i].Still);
        }
        int backdrop = still.IndexOf(false);

        // sky strips, sun and glow, six hills, ground: the window keeps them as one picture only while they lead
        Assert.True(backdrop >= 30 + 2 + 6 + 1, $"{backdrop} still commands lead the field");
        Assert.DoesNotContain(true, still.Skip(backdrop));
    }

    [Fact]
    public void A_screen_loaded_without_the_field_gets_the_camera_back()
    {
        using var game = StageGame.AtLobby();
        game.Runtime.Viewport.Resize(1024, 768);
        game.Step(0.1f);
        Assert.Equal(FieldFit.NearFourThreeSize, Camera.main.orthographicSize);

        game.Runtime.Screens.Load(TitleScreen.Name);
        game.Step(0.5f);

        Assert.Equal(WorldCamera.DefaultOrthographicSize, Camera.main.orthographicSize);
    }

    private static void Corners(SpriteRenderer paint, string what, List<string> missing)
    {
        var (from, to) = Extent(paint);
        Expect(new Vector3(from, 0f), what, missing);
        Expect(new Vector3(to, 0f), what, missing);
    }

    private static (Vector2 From, Vector2 To) Extent(SpriteRenderer paint)
    {
        var center = paint.transform.position;
        var half = paint.Size * 0.5f;
        return (new Vector2(center.X, center.Y) - half, new Vector2(center.X, center.Y) + half);
    }

    private static void Expect(Vector3 world, string what, List<string> missing)
    {
        var canvas = Camera.main.WorldToCanvasPoint(world);
        var half = Runtime.Current.Viewport.CanvasSize * 0.5f;
        if (MathF.Abs(canvas.X) > half.X + 1f || MathF.Abs(canvas.Y) > half.Y + 1f)
        {
            missing.Add($"{what} at world ({world.X:0}, {world.Y:0}) is drawn at ({canvas.X:0}, {canvas.Y:0}), off the canvas ±({half.X:0}, {half.Y:0})");
        }
    }
}
