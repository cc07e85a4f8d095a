using Stonewatch.Player;
using Stonewatch.Player.Json;
using Stonewatch.Services;

namespace Stonewatch.Flow;

public sealed partial class UI_Title
{
    /// <summary>What the continue tells before play: a save set aside, then what was mended; null when there is nothing to tell.</summary>
    internal static string? LoadNotice(SaveLoad<PlayerData> load)
    {
        var notices = new List<string>(2);
        if (load.LostSomething)
        {
            string kept = string.Join(", ", load.MovedAside.Select(Path.GetFileName));
            notices.Add(Texts.Message(load.Value is null ? FlowText.SaveLost : FlowText.SaveRestored, kept));
        }
        if (load.Mended.Count > 0)
        {
            // a file that could not be kept was not replaced either: the save as it was is still under its own name
            string kept = Path.GetFileName(load.KeptAs) ?? LocalSave.PlayerFile;
            notices.Add(Texts.Message(FlowText.SaveMended, kept, MendedLines(load.Mended)));
        }
        return notices.Count == 0 ? null : string.Join("\n\n", notices);
    }

    // one line of the list message per kind of mend, picked by the kind's place in it; the dot is one the window's font has from the tables
    private static string MendedLines(IReadOnlyList<Mend> mended)
    {
        var lines = new List<string>(mended.Count);
        foreach (var mend in mended)
        {
            string[] list = Texts.Message(FlowText.MendedList, mend.Count, PlayerData.ItemSlotCount).Split('\n');
            int line = (int)mend.Kind;
            if (line < list.Length && list[line].Length > 0)
            {
                lines.Add("· " + list[line]);
            }
        }
        return string.Join("\n", lines);
    }
}
