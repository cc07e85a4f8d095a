using Stonewatch.Platform;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Codex;

/// <summary>A skill's icon in the codex; a tap selects the skill, from the hero page as from the skill page.</summary>
public sealed class UI_Dictionary_Icon : Behaviour
{
    public int skillIndex { get; private set; }

    public Sprite sprite_Icon { get; private set; } = null!;

    /// <summary>Builds an icon of <paramref name="size"/> canvas units under <paramref name="parent"/>; it shows a skill once initialised.</summary>
    public static UI_Dictionary_Icon Create(GameObject parent, string name, float size)
    {
        var holder = parent.AddChild(name, new Button { Size = new(size, size), Sound = UiParts.ClickSound });
        holder.AddComponent(new Sprite("panel_inset") { Kind = SpriteKind.Sliced });
        holder.AddChild("Spr_Icon", new Sprite { Size = new(size * 0.8f, size * 0.8f), Depth = 1 });
        return holder.AddComponent<UI_Dictionary_Icon>();
    }

    public override void Awake()
    {
        sprite_Icon = Find<Sprite>("Spr_Icon");
        GetRequiredComponent<Button>().Clicked += Click;
    }

    public void Init(int index)
    {
        skillIndex = index;
        sprite_Icon.SpriteName = DataManager.instance.skillData_Manager.GetSkillData(index).icon;
    }

    public void Click()
    {
        if (UI_Dictionary_Manager.instance?.UI_Dictionary_Skill_Manager is { } skills && skills.SelectSkillIndex != skillIndex)
        {
            skills.InitSelectSkill(skillIndex);
        }
    }
}
