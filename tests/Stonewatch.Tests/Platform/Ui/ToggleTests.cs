/*
 * Checks how toggles change by click and from code, with group 0 standing alone and toggles of the
 * same nonzero group excluding each other. Turning one on switches off the others in its group,
 * and each toggle reports its own change through Changed. The tests share one helper that puts a
 * toggle on the fixture canvas.
 */
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Platform.Ui;

public sealed class ToggleTests : IDisposable
{
    private readonly CanvasFixture canvas = new();

    public void Dispose() => canvas.Dispose();

    /// <summary>
    /// Toggles are 80 wide and the tests place them 200 apart, so a click on one cannot land on its
    /// neighbour.
    /// </summary>
    private Toggle Add(string name, int group, bool on, float x) =>
        canvas.Add(name, new Toggle { Size = new(80f, 40f), Group = group, IsOn = on }, x);

    // clicks in order on a group of three (A on at start) -> which are on afterwards
    [Theory]
    [InlineData(new[] { "B" }, "B")]            // choosing another turns the first off
    [InlineData(new[] { "A" }, "A")]            // clicking the one that is on leaves it on
    [InlineData(new[] { "B", "C", "A" }, "A")]  // always exactly one
    public void A_group_keeps_exactly_one_toggle_on(string[] clicks, string expectedOn)
    {
        var toggles = new[] { Add("A", 1, true, -200f), Add("B", 1, false, 0f), Add("C", 1, false, 200f) };
        foreach (var name in clicks)
        {
            canvas.Ui.Click(toggles.Single(t => t.name == name));
        }
        // Comparing the whole list of names fails both when none is on and when two are.
        Assert.Equal([expectedOn], toggles.Where(t => t.IsOn).Select(t => t.name));
    }

    [Fact]
    public void A_free_toggle_flips_shows_its_checkmark_and_reports_each_change()
    {
        var toggle = Add("Tgl_Sfx", 0, false, 0f);
        var check = canvas.Add(toggle.gameObject, "Check", new Sprite("check"));
        toggle.Checkmark = check;
        var changes = new List<bool>();
        toggle.Changed += changes.Add;

        // The mark was assigned after the toggle was made and nothing has been clicked, so
        // assigning it must already bring its alpha in line with IsOn.
        Assert.Equal(0f, check.alpha);
        canvas.Ui.Click(toggle);
        Assert.Equal(1f, check.alpha);
        canvas.Ui.Click(toggle);
        toggle.IsOn = false;   // no change, no event

        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void Setting_a_grouped_toggle_on_from_code_turns_the_others_off_and_leaves_other_groups_alone()
    {
        var a = Add("A", 1, true, -200f);
        var b = Add("B", 1, false, 0f);
        var other = Add("Other", 2, true, 200f);
        bool? aHeard = null;
        a.Changed += value => aHeard = value;

        b.IsOn = true;

        Assert.False(a.IsOn);
        // A null here fails too, so this also proves that a raised Changed although only b was
        // set.
        Assert.False(aHeard);
        Assert.True(other.IsOn);
    }
}
