using System.Globalization;
using Stonewatch.Flow;
using Stonewatch.Player;

namespace Stonewatch.Services;

/// <summary>What the cloud windows say of a slot's save: its date as saved, and its difficulty with the next stage to play.</summary>
public static class CloudSlotText
{
    public static (string Date, string Stage) Of(PlayerData data) =>
        (data.SaveDate ?? "", string.Format(CultureInfo.InvariantCulture, "{0} {1}", Texts.Ui(StageText.DifficultyName(data.difficulty)), data.NormalStageIndex + 1));
}
