/*
 * Checks what floats up during a battle: damage numbers, rewards and skill icons. The tests ask
 * the matching manager to show something, find the spawned object in the scene, and step time by
 * parts of its duration to look at it before, during and after its rise. An object that has
 * finished must report IsSpare, meaning it is back in its pool. Positions and texts are mostly
 * saved while the object still rises, because the last step releases it.
 */
using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle_UI;
using Stonewatch.Platform;
using Stonewatch.Platform.Cameras;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Tests.Battle.Widgets;

public sealed class FloatingNumberTests
{
    [Fact]
    public void Damage_numbers_drift_at_most_twenty_degrees_and_a_fifth_off_their_rise_then_go_back_to_the_pool()
    {
        using var game = WidgetGame.InLobby();
        var manager = UI_DamageHUD_Manager.instance!;
        var wall = Battle_Manager.instance.WallTransform;
        var numbers = new List<(UI_DamageHUD Number, Vector3 Start)>();
        // The count has to stay within UI_DamageHUD_Manager.MaxRising, since a hit beyond that
        // shows no number and there would be nothing new to find.
        for (int i = 0; i < 40; i++)
        {
            manager.Show(1234, isCri: false, wall);
            var number = game.Find<UI_DamageHUD>(WidgetGame.Floating + "/DamageNumber");
            // New numbers share one name, so each is renamed once found; otherwise the next search
            // by path could return an earlier number again.
            number.gameObject.name += "_" + i;
            numbers.Add((number, number.transform.localPosition));
        }

        // the last frames of an ease-out rise move it by less than a pixel
        game.Step(numbers[0].Number.duration - 0.05f);
        // The drift is read 0.05 s before the end. The 0.1 s step after it carries the numbers
        // past their duration and into the pool, where their position no longer tells how they
        // rose.
        var drifts = new List<Vector3>();
        foreach (var (number, start) in numbers)
        {
            drifts.Add(number.transform.localPosition - start);
        }
        game.Step(0.1f);

        float turned = 0f;
        for (int i = 0; i < numbers.Count; i++)
        {
            var way = numbers[i].Number.moveWay;
            // moveWay is the undisturbed rise, so stretch is the travelled length as a share of it
            // and 1 means no change in length.
            float stretch = drifts[i].Length() / way.Length();
            // Rounding can push the dot product of two unit vectors just past 1, where Acos gives
            // NaN, hence the clamp.
            float degrees = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(drifts[i]), Vector3.Normalize(way)), -1f, 1f)) * 180f / MathF.PI;
            // The lower bound is 0.79 and not 0.8 because the rise is measured shortly before it
            // is complete.
            Assert.InRange(stretch, 0.79f, 1.2f);
            Assert.InRange(degrees, 0f, 20.01f);
            Assert.True(numbers[i].Number.IsSpare, "a risen number goes back to its pool");
            turned += degrees;
        }
        // The ranges above would also pass if no number turned at all; the average over the 40
        // numbers shows that they do spread.
        Assert.True(turned / numbers.Count > 2f, "every number rises the same way");
    }

    [Fact]
    public void Numbers_of_hits_close_together_on_one_target_stack_in_rows_and_a_later_hit_or_another_target_starts_at_the_bottom()
    {
        using var game = WidgetGame.InLobby();
        var manager = UI_DamageHUD_Manager.instance!;
        var wall = Battle_Manager.instance.WallTransform;
        var other = Battle_Manager.instance.transform;
        // Shows one hit and returns the height it starts at, before any time passes. The rename
        // leaves the plain name free for the next number.
        float Start(Transform target)
        {
            manager.Show(102, isCri: false, target);
            var number = game.Find<UI_DamageHUD>(WidgetGame.Floating + "/DamageNumber");
            number.gameObject.name += "_shown";
            return number.transform.localPosition.Y;
        }

        float first = Start(wall);
        float otherFirst = Start(other);
        float otherSecond = Start(other);
        // These are the second to fifth hits on the wall. They take rows 1, 2 and 3 and then wrap
        // to row 0, and the two hits on the other target in between must not shift them.
        float[] stacked = [Start(wall), Start(wall), Start(wall), Start(wall)];
        game.Step(UI_DamageHUD_Manager.StackSeconds + 0.05f);
        // The last hit took row 0, so the next in turn would be row 1; starting at the bottom
        // again shows that the wait has ended the stack.
        float later = Start(wall);

        Assert.Equal(
            [first + UI_DamageHUD_Manager.StackStep, first + 2 * UI_DamageHUD_Manager.StackStep, first + 3 * UI_DamageHUD_Manager.StackStep, first],
            stacked);
        Assert.Equal(first, later);
        Assert.Equal(otherFirst + UI_DamageHUD_Manager.StackStep, otherSecond, 3);
    }

    [Fact]
    public void A_hit_while_the_most_numbers_rise_shows_none_and_the_numbers_shown_rise_their_whole_way()
    {
        using var game = WidgetGame.InLobby();
        var manager = UI_DamageHUD_Manager.instance!;
        var wall = Battle_Manager.instance.WallTransform;
        // Released numbers must not be counted here, as the test expects 0 once the rise is over.
        int Rising() => game.Object(WidgetGame.Floating).GetComponentsInChildren<UI_DamageHUD>().Count;

        for (int i = 0; i < UI_DamageHUD_Manager.MaxRising + 30; i++)
        {
            // Critical and ordinary hits alternate, so the limit is checked for both kinds
            // together and not for each kind alone.
            manager.Show(7, isCri: i % 2 == 0, wall);
        }
        int shown = Rising();
        game.Step(0.2f);
        // An unchanged count after 0.2 s shows that the 30 surplus hits did not cut short a number
        // already rising.
        int stillRising = Rising();
        game.Step(2f);
        int afterRising = Rising();
        // A new hit must show again once the risen numbers have made room.
        manager.Show(8, isCri: false, wall);

        Assert.Equal(UI_DamageHUD_Manager.MaxRising, shown);
        Assert.Equal(UI_DamageHUD_Manager.MaxRising, stillRising);
        Assert.Equal(0, afterRising);
        Assert.Equal(1, Rising());
    }

    [Fact]
    public void Critical_numbers_draw_above_ordinary_ones_and_read_the_hit_with_separators()
    {
        using var game = WidgetGame.InLobby();
        var manager = UI_DamageHUD_Manager.instance!;
        var wall = Battle_Manager.instance.WallTransform;

        manager.Show(1234567, isCri: true, wall);
        manager.Show(89, isCri: false, wall);
        var critical = game.Find<Label>(WidgetGame.Floating + "/DamageNumber_Cri");
        var ordinary = game.Find<Label>(WidgetGame.Floating + "/DamageNumber");

        Assert.Equal("1,234,567", critical.PlainText);
        Assert.Equal("89", ordinary.PlainText);
        Assert.True(critical.Depth > ordinary.Depth);
        Assert.True(critical.FontSize > ordinary.FontSize);
    }

    [Fact]
    public void A_damage_number_shown_again_while_rising_rises_once_from_its_new_start()
    {
        using var game = WidgetGame.InLobby();
        var wall = Battle_Manager.instance.WallTransform;
        UI_DamageHUD_Manager.instance!.Show(10, isCri: false, wall);
        var number = game.Find<UI_DamageHUD>(WidgetGame.Floating + "/DamageNumber");
        game.Step(number.duration * 0.5f);

        number.Init(20, wall);
        // At 0.6 of the new rise the number must still be under way. Two movements at once would
        // have covered 1.2 of it, and the old rise, if it still ran, would have ended at 1.1 of
        // its own time. The next step reaches 1.1 of the new rise, so by then it must be released.
        game.Step(number.duration * 0.6f);
        bool risingAfterMoreThanHalf = !number.IsSpare;
        game.Step(number.duration * 0.5f);

        Assert.True(risingAfterMoreThanHalf, "a number started over is moved once a frame, not twice");
        Assert.True(number.IsSpare, "a number started over still goes back to its pool");
    }

    [Fact]
    public void Damage_numbers_wait_while_the_battle_hud_is_hidden_and_finish_rising_when_it_shows_again()
    {
        using var game = WidgetGame.InLobby();
        var wall = Battle_Manager.instance.WallTransform;
        UI_DamageHUD_Manager.instance!.Show(10, isCri: false, wall);
        var number = game.Find<UI_DamageHUD>(WidgetGame.Floating + "/DamageNumber");
        var floating = number.transform.parent!.gameObject;
        game.Step(number.duration * 0.5f);
        var halfway = number.transform.localPosition;

        floating.SetActive(false);
        game.Step(number.duration * 2f);
        var hidden = number.transform.localPosition;
        floating.SetActive(true);
        game.Step(number.duration * 0.3f);
        // Time spent hidden does not count, so this is 0.5 + 0.3 = 0.8 of the rise, where fading
        // must have begun. The next 0.3 takes it past the end.
        bool risingAgain = !number.IsSpare && number.label_Value.alpha < 1f;
        game.Step(number.duration * 0.3f);

        Assert.Equal(halfway, hidden);
        Assert.True(risingAgain, "a shown number goes on from where it stopped, fading over the end of its rise");
        Assert.True(number.IsSpare);
    }

    [Theory]
    [InlineData(0, "currency_gold")]     // Money
    [InlineData(1, "currency_gem")]      // Jem
    [InlineData(2, "currency_book")]     // Book
    [InlineData(3, "currency_hammer")]   // Hammer
    public void A_reward_rises_from_above_the_fallen_enemy_with_its_currency_icon(int currency, string icon)
    {
        using var game = WidgetGame.InLobby();
        var wall = Battle_Manager.instance.WallTransform;

        UI_EnemyReward_Manager.instance!.Show(currency, 1500, wall);
        var reward = game.Find<UI_EnemyReward>();
        float start = reward.transform.localPosition.Y;
        float over = Camera.main.WorldToCanvasPoint(wall.position).Y;
        string shown = reward.label_Value.PlainText;
        string sprite = reward.Find<Sprite>("Spr_Icon").SpriteName!;
        game.Step(reward.duration * 0.98f);
        // Taken at 0.98 of the duration, while the reward still rises, so slightly less than the
        // full moveY is accepted.
        float risen = reward.transform.localPosition.Y - start;
        game.Step(0.1f);

        Assert.Equal(over + UI_EnemyReward.StartHeight, start, 0.01f);
        Assert.Equal("1,500", shown);
        Assert.Equal(icon, sprite);
        Assert.InRange(risen, reward.moveY * 0.95f, reward.moveY);
        Assert.True(reward.IsSpare);
    }

    [Fact]
    public void Skill_icons_spawned_together_rise_side_by_side_over_their_hero_for_a_second()
    {
        using var game = WidgetGame.InLobby();
        var manager = UI_ActiveSkill_Manager.instance!;

        manager.SpawnSkillIcon(2, "glyph_fire");
        manager.SpawnSkillIcon(2, "glyph_ice");
        var slot = manager.activeSkillPositionList[2].gameObject;
        var first = slot.GetChild(0).GetRequiredComponent<UI_ActiveSkill>();
        var second = slot.GetChild(1).GetRequiredComponent<UI_ActiveSkill>();
        game.Step(0.5f);
        float gap = second.sprite.CanvasPosition.X - first.sprite.CanvasPosition.X;
        // The parent of the sprite is what moves, while the slot stays in place. Halfway through
        // the second it should have covered half of UI_ActiveSkill.Rise, as the climb is even.
        float rise = first.sprite.transform.parent!.localPosition.Y;
        var hero = Character_Manager.instance.PlayerSpawnPositionList[2].transform.position;
        float heroX = Camera.main.WorldToCanvasPoint(hero).X;
        float middle = (first.sprite.CanvasPosition.X + second.sprite.CanvasPosition.X) * 0.5f;
        game.Step(0.6f);

        // Which icon stands on the left is left open: the gap is compared by size and the sprite
        // names are sorted on both sides.
        Assert.Equal(manager.activeSkillPositionList[2].CellSize.X, MathF.Abs(gap), 0.01f);
        Assert.Equal(heroX, middle, 0.5f);
        Assert.Equal(new[] { "glyph_fire", "glyph_ice" }.Order(), new[] { first.sprite.SpriteName!, second.sprite.SpriteName! }.Order());
        Assert.True(first.IsSpare && second.IsSpare, "risen icons go back to their pool");
        Assert.Equal(UI_ActiveSkill.Rise * 0.5f, rise, 1f);
    }
}
