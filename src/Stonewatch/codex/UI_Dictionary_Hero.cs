using System.Globalization;
using Stonewatch.Heroes;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Codex;

/// <summary>One entry of the hero page: the hero's card (owned or not) and the icons of its four skills.</summary>
public sealed class UI_Dictionary_Hero : Behaviour
{
    public UI_HeroList heroList { get; private set; } = null!;

    public Grid grid_skillIcon { get; private set; } = null!;

    public List<UI_Dictionary_Icon> skillIcons { get; } = [];

    public override void Awake() => grid_skillIcon = Find<Grid>("Grid_SkillIcon");

    /// <param name="cIndex">The row's position in the hero table.</param>
    public void Init(int cIndex)
    {
        var row = DataManager.instance.CharacterData_Manager.characterDataList[cIndex];
        heroList = DictionaryScreen.AddCard(gameObject, "Card", row.index);
        DictionaryScreen.PlaceEntryCard(heroList);
        for (int slot = 0; slot < row.skillIndex.Length; slot++)
        {
            var icon = UI_Dictionary_Icon.Create(grid_skillIcon.gameObject, "Skill_" + slot.ToString(CultureInfo.InvariantCulture), DictionaryScreen.HeroSkillSize);
            icon.Init(row.skillIndex[slot]);
            skillIcons.Add(icon);
        }
        grid_skillIcon.Reposition();
    }
}
