/*
 * Shows one row of the stage list and hands itself to UI_Stage_Manager when clicked. Awake must
 * have cached the label and the sprite before Init runs, because Init draws the entry unselected
 * and writes its text. Click changes no art itself: the entry lights or dims only when SetSprite
 * or UnSelect is called on it.
 */
using Stonewatch.Data;
using Stonewatch.Platform;
using Stonewatch.Platform.Render;
using Stonewatch.Platform.Ui;
using Stonewatch.Services;

namespace Stonewatch.Flow;

/// <summary>One entry of the stage list: the stage's name on its background, lit while it is the selected stage.</summary>
public sealed class StageButton : Behaviour
{
    private static readonly Color selected_text = Color.FromHex("FFE9A8");

    public string NormalSelectSpriteName { get; set; } = "stage_normal_selected";
    public string NormalDefaultSpriteName { get; set; } = "stage_normal";
    public string BossSelectSpriteName { get; set; } = "stage_boss_selected";
    public string BossDefaultSpriteName { get; set; } = "stage_boss";

    /// <summary>Stage-table key.</summary>
    public int stageIndex { get; private set; }

    /// <summary>Position in the window's list.</summary>
    public int listIndex { get; private set; }

    /// <summary>
    /// Decides between boss and normal art in SetSprite, so Init sets it before drawing.
    /// </summary>
    public StageData.StageType stageType { get; private set; }

    private Label stageName = null!;
    private Sprite mySprite = null!;

    public override void Awake()
    {
        stageName = Find<Label>("Lbl_Name");
        mySprite = GetRequiredComponent<Sprite>();
        GetRequiredComponent<Button>().Clicked += Click;
    }

    /// <summary>
    /// The text is a name key followed by stageNum: a Default stage of Normal difficulty takes key
    /// 230, a boss 236, an armor dungeon 102. The table row matters only for Default, the one type
    /// named by its difficulty.
    /// </summary>
    public void Init(StageData.StageType sType, int sIndex, int lIndex, int stageNum)
    {
        (stageType, stageIndex, listIndex) = (sType, sIndex, lIndex);
        SetSprite(false);
        var row = DataManager.instance.StageData_Manager.GetStageData(sIndex);
        int nameKey = sType switch
        {
            StageData.StageType.Default => StageText.DifficultyName(row.difficulty),
            StageData.StageType.Boss => StageText.Boss,
            _ => StageText.DungeonName(sType),
        };
        stageName.Text = Texts.Format("{0} {1}", Texts.Ui(nameKey), stageNum);
    }

    /// <summary>
    /// Dungeon stages share the normal art, since only Boss is singled out.
    /// </summary>
    public void SetSprite(bool isSelect)
    {
        bool boss = stageType == StageData.StageType.Boss;
        mySprite.SpriteName = isSelect
            ? boss ? BossSelectSpriteName : NormalSelectSpriteName
            : boss ? BossDefaultSpriteName : NormalDefaultSpriteName;
        stageName.color = isSelect ? selected_text : Color.white;
    }

    public void UnSelect() => SetSprite(false);

    /// <summary>
    /// Does nothing while no manager instance exists.
    /// </summary>
    public void Click() => UI_Stage_Manager.instance?.SelectStage(this);

    /// <summary>Scrolls the list so this entry is in its middle.</summary>
    public void ShowCenter()
    {
        // Climbs to the nearest ScrollView above; without one, nothing scrolls.
        for (var node = gameObject.parent; node is not null; node = node.parent)
        {
            if (node.GetComponent<ScrollView>() is { } list)
            {
                list.CenterOn(gameObject);
                return;
            }
        }
    }
}
