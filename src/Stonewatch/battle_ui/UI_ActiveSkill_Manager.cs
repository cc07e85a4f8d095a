using System.Numerics;
using Stonewatch.Battle;
using Stonewatch.Battle.Pools;
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Battle_UI;

/// <summary>Skill icons rising over the wall positions when a hero's skill comes into play.</summary>
public sealed class UI_ActiveSkill_Manager : PoolObjectManager, IBattleListener
{
    /// <summary>Icons made up front.</summary>
    public const int Icons = 10;

    /// <summary>From a wall position to its icons, world units: just above a hero's head.</summary>
    public static readonly Vector3 SlotHeight = new(0f, 200f, 0f);

    /// <summary>One grid per wall position, in position order.</summary>
    public List<Grid> activeSkillPositionList { get; } = [];

    private HudAnchor[] anchors = [];

    public static UI_ActiveSkill_Manager? instance => Runtime.Current.Instances.Get<UI_ActiveSkill_Manager>();

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        DefaultCount = Icons;
        ObjectList.Add(WidgetTemplates.RisingSkillIcon());
        MakePool();
    }

    private Battle_Manager? battle;

    public override void OnEnable() => (battle = Battle_Manager.Loaded)?.Events.Add(this);

    public override void OnDisable() => battle?.Events.Remove(this);

    // an active skill's icon rises only with effects on; a team passive's always does
    void IBattleListener.OnSkill(int positionIndex, SkillData skill)
    {
        if (skill.skillType == SkillData.SkillType.PASSIVE || DataManager.settingData.On_Effect)
        {
            SpawnSkillIcon(positionIndex, skill.icon);
        }
    }

    void IBattleListener.OnSkillSlot(int positionIndex) => EnableSlot(positionIndex, true);

    public void SpawnSkillIcon(int positionIndex, string iconName)
    {
        if ((uint)positionIndex >= (uint)activeSkillPositionList.Count)
        {
            return;
        }
        var grid = activeSkillPositionList[positionIndex];
        var icon = PopObject(0);
        icon.SetParent(grid.gameObject);
        icon.GetRequiredComponent<UI_ActiveSkill>().Init(iconName);
        Center(grid);
    }

    /// <summary>Shows or hides the icon slot of a wall position.</summary>
    public void EnableSlot(int positionIndex, bool enabled)
    {
        if ((uint)positionIndex < (uint)activeSkillPositionList.Count)
        {
            activeSkillPositionList[positionIndex].GetRequiredComponent<Widget>().alpha = enabled ? 1f : 0f;
        }
    }

    /// <summary>Keeps each slot over its wall position as the camera shows it.</summary>
    public override void LateUpdate()
    {
        var positions = Character_Manager.instance.PlayerSpawnPositionList;
        if (anchors.Length < activeSkillPositionList.Count)
        {
            anchors = new HudAnchor[activeSkillPositionList.Count];
        }
        for (int i = 0; i < activeSkillPositionList.Count && i < positions.Count; i++)
        {
            anchors[i].Over(activeSkillPositionList[i].transform.parent!, positions[i].transform.position + SlotHeight);
        }
    }

    // icons spawned together sit side by side, centred over the hero
    private static void Center(Grid grid)
    {
        grid.Reposition();
        int shown = 0;
        var cells = grid.gameObject.Children;
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].activeSelf)
            {
                shown++;
            }
        }
        grid.transform.localPosition = new Vector3(-(shown - 1) * grid.CellSize.X * 0.5f, 0f, 0f);
    }
}
