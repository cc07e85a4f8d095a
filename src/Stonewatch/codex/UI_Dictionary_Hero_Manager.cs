/*
 * Fills the hero page when UI_Dictionary_Manager.Start calls Init, which must run once, as it
 * appends entries without clearing earlier ones.
 */
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Codex;

/// <summary>The hero page: one entry per hero row in use, in table order.</summary>
public sealed class UI_Dictionary_Hero_Manager : Behaviour
{
    public Grid grid_Hero { get; private set; } = null!;

    public List<UI_Dictionary_Hero> heroList { get; } = [];

    public override void Awake() => grid_Hero = Find<Grid>("List/Scroll_Heroes/Grid_Hero");

    public void Init()
    {
        var rows = DataManager.instance.CharacterData_Manager.characterDataList;
        for (int i = 0; i < rows.Count; i++)
        {
            if (!rows[i].isUse)
            {
                continue;
            }
            // The name counts shown entries, while Init takes the table position: if row 1 is
            // unused, row 2 becomes "Hero_1" yet gets Init(2).
            var entry = DictionaryScreen.AddHeroEntry(grid_Hero.gameObject, heroList.Count).AddComponent<UI_Dictionary_Hero>();
            entry.Init(i);
            heroList.Add(entry);
        }
        grid_Hero.Reposition();
    }
}
