using System.Numerics;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Battle_UI;

/// <summary>The templates of the battle's pooled widgets: enemy bars, damage and reward numbers, skill icons.</summary>
public static class WidgetTemplates
{
    private static readonly Color ink = Color.FromHex("1A1208");
    private static readonly Color[] reward_colors =
        [Color.FromHex("FFD94A"), Color.FromHex("7FE4FF"), Color.FromHex("D2A8FF"), Color.FromHex("E2E2E2")];

    public static GameObject EnemyBar()
    {
        var bar = new GameObject("HpBar");
        bar.AddComponent(new ProgressBar { BackgroundSprite = "bar_bg", ForegroundSprite = "bar_fill_red", Sliced = true, Size = new(180f, 26f) });
        // drawn at half scale, just above the head of an enemy of ordinary size
        bar.AddComponent(new UI_Enemy_HP { offset = new Vector3(0f, 104f, 0f) });
        return bar;
    }

    /// <summary>Criticals are bigger, warmer and rise further, so they stand out of a crowd of hits.</summary>
    public static GameObject DamageNumber(bool isCri)
    {
        var number = new GameObject(isCri ? "DamageNumber_Cri" : "DamageNumber");
        number.AddComponent(new Label
        {
            FontSize = isCri ? 44f : 30f,
            Bold = true,
            Outline = true,
            OutlineWidth = isCri ? 3.5f : 2.5f,
            OutlineColor = isCri ? Color.FromHex("5A1200") : ink,
            color = isCri ? Color.FromHex("FF9A2E") : Color.FromHex("FFF6DC"),
            Size = new(260f, 56f),
        });
        number.AddComponent(new UI_DamageHUD
        {
            isCri = isCri,
            offSet = new Vector3(0f, 70f, 0f),
            moveWay = new Vector3(0f, isCri ? 80f : 60f, 0f),
            duration = isCri ? 1.1f : 0.85f,
        });
        return number;
    }

    /// <summary>Icon and amount of one currency; currency 0 Money, 1 Jem, 2 Book, 3 Hammer.</summary>
    public static GameObject Reward(int currency, string icon)
    {
        var reward = new GameObject("Reward_" + icon);
        reward.AddComponent(new Widget { Size = new(150f, 40f) });
        var sprite = reward.AddChild("Spr_Icon", new Sprite(icon) { Size = new(34f, 34f) });
        sprite.transform.localPosition = new Vector3(-24f, 0f, 0f);
        var label = reward.AddChild("Lbl_Value", new Label
        {
            FontSize = 28f,
            Bold = true,
            Outline = true,
            OutlineWidth = 2.5f,
            OutlineColor = ink,
            color = reward_colors[currency],
            Align = TextAlign.Left,
            Size = new(120f, 38f),
            Overflow = TextOverflow.ShrinkContent,
        });
        label.transform.localPosition = new Vector3(58f, 0f, 0f);
        reward.AddComponent(new UI_EnemyReward { duration = 1f, moveY = 60f });
        reward.AddComponent<SFXSound>().InitSource(currency == 1 ? Sfx.Gem : Sfx.Coin);
        return reward;
    }

    /// <summary>A glyph on a dark disc; the disc rises, the cell stays where the slot's grid put it.</summary>
    public static GameObject RisingSkillIcon()
    {
        var cell = new GameObject("SkillIcon");
        cell.AddComponent(new Widget { Size = new(52f, 52f) });
        var disc = cell.AddChild("Spr_Disc", new Sprite("shape_circle") { Size = new(52f, 52f), color = Color.FromHex("2A2440") });
        disc.AddChild("Spr_Icon", new Sprite { Size = new(38f, 38f), color = Color.FromHex("FFE08A") });
        cell.AddComponent(new UI_ActiveSkill());
        return cell;
    }

    /// <summary>
    /// An icon of the team skill panel: a passive on a blue disc, a buff on a red one, whose bright glyph drains from the
    /// top over a dimmed copy as the buff runs out.
    /// </summary>
    public static GameObject TeamSkillIcon(SkillData.SkillType type)
    {
        bool buff = type == SkillData.SkillType.BUFF;
        var icon = new GameObject(buff ? "TeamSkill_Buff" : "TeamSkill_Passive");
        icon.AddComponent(new Sprite("shape_circle") { Size = new(54f, 54f), color = Color.FromHex(buff ? "6A2A22" : "23335E") });
        icon.AddComponent(new Button { PressedTint = Color.white, HoverTint = Color.white });
        var glyph = Color.FromHex(buff ? "FFB070" : "FFD36A");
        icon.AddChild("Spr_Back", new Sprite { Size = new(38f, 38f), color = glyph with { a = 0.3f }, Depth = 1 });
        icon.AddChild("Spr_Icon", new Sprite { Size = new(38f, 38f), color = glyph, Kind = SpriteKind.Filled, FillDirection = FillDirection.Vertical, Depth = 2 });
        icon.AddComponent(new UI_ActivePassive { skillType = type });
        // held to read the skill: it sounds as it is pressed, not again as it is let go
        icon.AddComponent(new UISound { audioClip = Sfx.Press, workType = UISound.WorkType.Press });
        return icon;
    }
}
