using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Flow;

/// <summary>One item-chance entry of a dungeon: the grade as a row of stars and its drop chance.</summary>
public sealed class UI_DungeonItemChanceInfo : Behaviour
{
    public const int StarCount = 5;
    public const string LitStar = "star_gold";
    public const string DarkStar = "star_gray";

    public Label label_Chance { get; private set; } = null!;

    public List<Sprite> starList { get; } = [];

    public override void Awake()
    {
        label_Chance = Find<Label>("Lbl_Chance");
        for (int i = 0; i < StarCount; i++)
        {
            starList.Add(Find<Sprite>($"Stars/Spr_Star_{i}"));
        }
    }

    /// <summary>Lights stars 0..<paramref name="count"/>, so grade g shows g + 1 gold stars.</summary>
    public void SetStarCount(int count)
    {
        for (int i = 0; i < starList.Count; i++)
        {
            starList[i].SpriteName = i <= count ? LitStar : DarkStar;
        }
    }

    /// <summary>Shows the entry with a chance, or hides it.</summary>
    public void Show(bool shown) => GetRequiredComponent<Widget>().alpha = shown ? 1f : 0f;
}
