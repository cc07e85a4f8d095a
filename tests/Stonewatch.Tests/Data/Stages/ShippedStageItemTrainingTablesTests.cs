using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Tests.Data.Stages;

public sealed class ShippedStageItemTrainingTablesTests
{
    [Fact]
    public void Shipped_stage_item_and_training_tables_load_clean_and_hold_together()
    {
        using var runtime = new Runtime(seed: 1);
        using var folder = Util.UseFolder(Path.Combine(AppContext.BaseDirectory, "Datas"));

        var stages = new StageData_Manager();
        var items = new ItemData_Manager();
        var traning = new TraningData_Manager();

        Assert.Empty(runtime.Log.Entries);   // no repaired type cell, no unknown stat name, no clamped price
        foreach (var stage in stages.stageDataList)
        {
            // clear achievements read a normal stage's number back from its key
            if (stage.stageType == StageData.StageType.Default)
            {
                Assert.Equal(((int)stage.difficulty + 1) * 1000 + stage.stageNum, stage.index);
            }
        }
        Assert.NotEmpty(items.weaponList);
        Assert.NotEmpty(items.helmetList);
        Assert.NotEmpty(items.armorList);
        foreach (var grade in items.itemGradeDataList)
        {
            Assert.InRange(grade.needLevel, 0, items.itemLevelDataList.Count - 1);   // an item can be enchanted to its cap
        }
        Assert.Equal(0, items.itemGradeDataList[^1].price);
        Assert.Equal(0, items.itemLevelDataList[^1].price);
        Assert.Equal(8, traning.traningDataList.Count);
        for (int k = 0; k < 8; k++)
        {
            Assert.Equal(k + 1, traning.traningDataList[k].index);   // saved levels are kept by position
        }
        Assert.Equal(TraningData.EffectType.REPEATCOUNT, traning.GetTraningData(8).effectType);
    }
}
