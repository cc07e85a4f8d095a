/*
 * Drives the sandbox screen headlessly and checks one engine feature per test: trigger hits,
 * seeded repeatability, easing, pausing, dragging and grid layout. Each test starts its own
 * TestGame directly on the sandbox screen, advances it with Step, acts through clicks or drags by
 * object path, and reads positions, texts or counters back. The skirmish plays by itself as time
 * passes, so the tests about it only step and then look at SandboxSkirmish or a foe's position.
 */
using System.Numerics;
using Stonewatch.Platform.Ui;
using Stonewatch.Sandbox;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Sandbox;

public sealed class SandboxTests
{
    [Fact]
    public void Heroes_shots_reach_foes_through_their_trigger_volumes_and_fell_them()
    {
        using var game = TestGame.Start(seed: 5, screen: SandboxScreen.Name);
        game.Step(25f);

        var skirmish = game.Find<SandboxSkirmish>();
        // Lower bounds rather than exact counts, so retuning the skirmish does not break the test
        // as long as shots still land and foes fall.
        Assert.True(skirmish.Hits > 3, $"only {skirmish.Hits} shots hit");
        Assert.True(skirmish.Kills > 0, "no foe fell");
    }

    [Fact]
    public void The_same_seed_plays_the_same_skirmish()
    {
        // Reads its values before the using disposes the game, so the second run starts only after
        // the first is gone.
        static (int, int, float) Play()
        {
            using var game = TestGame.Start(seed: 9, screen: SandboxScreen.Name);
            game.Step(15f);
            var skirmish = game.Find<SandboxSkirmish>();
            return (skirmish.Hits, skirmish.Kills, game.Object("Sandbox/World/Foes/Foe_2").transform.position.X);
        }

        // The position is compared exactly, without a tolerance: one random draw or step out of
        // order would be likely to move the foe and show here.
        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void An_ease_button_runs_the_marker_to_the_end_of_the_track_and_names_its_ease()
    {
        using var game = TestGame.Start(screen: SandboxScreen.Name);
        game.Step(0.1f);
        var marker = game.Object("Sandbox/Ui/Panel_Ease/Track/Spr_Marker").transform;
        float start = marker.localPosition.X;

        game.ClickText("OutBack");
        // Longer than the 1.2 s of the ease, so the marker is at rest when it is read and any
        // overshoot of the curve is over.
        game.Step(1.5f);

        Assert.True(marker.localPosition.X > start + 700f, $"the marker stopped at {marker.localPosition.X}");
        Assert.Equal("OutBack — 1.2 s", game.Text("Sandbox/Ui/Panel_Ease/Lbl_Ease"));
    }

    [Fact]
    public void Pausing_freezes_the_skirmish_while_the_real_time_marker_still_runs()
    {
        using var game = TestGame.Start(screen: SandboxScreen.Name);
        // Lets the skirmish get going first, so that the foe standing still later is due to the
        // pause.
        game.Step(1f);
        game.Click("Sandbox/Ui/Tgl_Pause");
        var foe = game.Object("Sandbox/World/Foes/Foe_0").transform;
        float foeX = foe.position.X;
        var marker = game.Object("Sandbox/Ui/Panel_Ease/Track/Spr_Marker").transform;
        float markerX = marker.localPosition.X;

        game.Click("Sandbox/Ui/Panel_Ease/Btn_Linear");
        game.Step(2f);

        // Exact equality is meant: a paused foe must not move at all during the two seconds in
        // which the marker crosses its track.
        Assert.Equal(foeX, foe.position.X);
        Assert.True(marker.localPosition.X > markerX + 700f);
    }

    [Fact]
    public void The_sword_dragged_from_the_left_slot_lands_in_the_right_one()
    {
        using var game = TestGame.Start(screen: SandboxScreen.Name);
        game.Step(0.1f);

        game.Drag("Sandbox/Ui/Panel_Drag/Slot_A/Drag_Item", new Vector2(140f, 0f));

        // Finding the item under the new slot's path shows that the drop changed its parent, not
        // just its place on the screen.
        Assert.NotNull(game.Runtime.World.FindPath("Sandbox/Ui/Panel_Drag/Slot_B/Drag_Item"));
        Assert.StartsWith("Slot_B", game.Text("Sandbox/Ui/Panel_Drag/Lbl_Drag"));
    }

    [Fact]
    public void The_item_grid_lists_its_cells_in_name_order_inside_the_scroll_view()
    {
        using var game = TestGame.Start(screen: SandboxScreen.Name);
        game.Step(0.1f);
        var grid = game.Object("Sandbox/Ui/Panel_Items/Scroll_Items/Grid_Items");
        var first = grid.Find("Item_01")!.GetRequiredComponent<Widget>().CanvasRect;
        var second = grid.Find("Item_02")!.GetRequiredComponent<Widget>().CanvasRect;
        var fourth = grid.Find("Item_04")!.GetRequiredComponent<Widget>().CanvasRect;

        Assert.True(second.Center.X > first.Center.X);
        // The fourth cell has a lower Y than the first, so the grid has wrapped to a new row by
        // then, while the second still lies to the right of the first.
        Assert.True(fourth.Center.Y < first.Center.Y);
    }
}
