using System.Buffers.Binary;
using Stonewatch.Platform.Render;

namespace Stonewatch.Tests.Platform.Render;

/// <summary>Checks the committed atlas (assets/atlas.json and atlas.png) as the game will load it.</summary>
public sealed class AtlasAssetTests
{
    // the builder leaves this much extruded margin round every sprite, so filtering never reads a neighbour
    private const int padding = 2;

    private static readonly string assets = Path.Combine(Repository.Root, "assets");
    private static readonly SpriteAtlas atlas = SpriteAtlas.Parse(File.ReadAllText(Path.Combine(assets, "atlas.json")));

    [Fact]
    public void Index_describes_the_committed_image()
    {
        byte[] png = File.ReadAllBytes(Path.Combine(assets, atlas.ImageFile));
        // a PNG starts with its 8-byte signature, then the IHDR chunk: length, "IHDR", width, height (big-endian)
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(atlas.Width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(atlas.Height, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.InRange(atlas.Width, 1, 2048);
        Assert.InRange(atlas.Height, 1, 2048);
    }

    [Fact]
    public void Every_frame_lies_inside_the_image_with_borders_that_fit()
    {
        Assert.True(atlas.Count > 0, "The atlas lists no sprites.");
        foreach (string name in atlas.Names)
        {
            var f = atlas.Get(name);
            Assert.False(f.IsEmpty, $"{name} is empty.");
            Assert.True(f.X >= padding && f.Y >= padding && f.X + f.Width + padding <= atlas.Width && f.Y + f.Height + padding <= atlas.Height,
                $"{name} at {f.X},{f.Y} {f.Width}x{f.Height} (with its margin) leaves the {atlas.Width}x{atlas.Height} image.");
            Assert.True(f.BorderLeft + f.BorderRight <= f.Width && f.BorderTop + f.BorderBottom <= f.Height, $"{name}'s slice border is wider than the sprite.");
        }
    }

    [Fact]
    public void Frames_keep_their_margins_apart()
    {
        // names that share one rectangle exactly are second names of a sprite; any other contact is a packing fault
        var frames = atlas.Names.Select(n => (Name: n, Frame: atlas.Get(n)))
            .DistinctBy(e => (e.Frame.X, e.Frame.Y, e.Frame.Width, e.Frame.Height))
            .ToArray();
        for (int i = 0; i < frames.Length; i++)
        {
            for (int j = i + 1; j < frames.Length; j++)
            {
                var (a, b) = (frames[i].Frame, frames[j].Frame);
                bool apart = a.X + a.Width + (2 * padding) <= b.X || b.X + b.Width + (2 * padding) <= a.X
                    || a.Y + a.Height + (2 * padding) <= b.Y || b.Y + b.Height + (2 * padding) <= a.Y;
                Assert.True(apart, $"{frames[i].Name} and {frames[j].Name} overlap or share their margins.");
            }
        }
    }

    [Theory]
    [InlineData("COIN img 3")]                  // currency icons named by the result screen, stage list and shop
    [InlineData("Square BTN  pink-diamond")]    // (two blanks inside, as the screens spell it)
    [InlineData("icon_Book")]
    [InlineData("ICON  item img")]
    [InlineData("switch_orange")]               // the settings switches
    [InlineData("switch_gray")]
    [InlineData("ui_white")]                    // plain boxes and the fallback tint target
    [InlineData("frame_window")]                // windows and buttons built in code
    [InlineData("button_orange")]
    [InlineData("bar_bg")]                      // hit-point and progress bars
    [InlineData("bar_fill")]
    [InlineData("slot_grade_0")]                // item slots, lowest and highest grade
    [InlineData("slot_grade_4")]
    [InlineData("star_gold")]                   // hero and item grade stars
    [InlineData("wall_stone")]                  // the battlefield wall
    [InlineData("hero_mage_man")]               // a hero head and an enemy for the rig
    [InlineData("enemy_goblin")]
    public void Sprites_the_game_names_are_in_the_atlas(string name) =>
        Assert.True(atlas.Contains(name), $"The atlas has no sprite \"{name}\"; rebuild it with tools/AssetBuilder.");

    [Theory]
    [InlineData("frame_window")]
    [InlineData("button_orange")]
    [InlineData("bar_bg")]
    [InlineData("slot_grade_0")]
    public void Sliced_sprites_carry_a_border(string name)
    {
        var f = atlas.Get(name);
        Assert.True(f.BorderLeft > 0 && f.BorderRight > 0, $"{name} has no slice border, so it would stretch its rounded corners.");
    }
}
