using System.Globalization;
using Stonewatch.Data;
using Stonewatch.Platform;

namespace Stonewatch.Player.Json;

/// <summary>
/// The player data as the saved-game slot holds it: the same JSON as the local player file. A downloaded copy is
/// read as the local file is, with the same fix-ups and repairs, before it may replace the local game; replacing it
/// keeps the local file as it was beside it, so a wrong choice loses nothing.
/// </summary>
public static class CloudCopy
{
    /// <summary>The text to upload: the whole player data, as the local file holds it.</summary>
    public static string Write(PlayerData data) => SaveJson.Write(PlayerDataJson.Contract, data);

    /// <summary>
    /// Reads a downloaded text as player data and mends it as a local load does; null (and <paramref name="error"/>
    /// saying why) for text that is not a player save or that the tables cannot mend.
    /// </summary>
    public static PlayerData? Read(string? text, out IReadOnlyList<Mend> mended, out string? error)
    {
        mended = [];
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the cloud copy is empty";
            return null;
        }
        try
        {
            var data = SaveJson.Read(PlayerDataJson.Contract, text);
            PlayerLoadFixUps.Apply(data);
            mended = PlayerRepair.Apply(data);
            error = null;
            if (mended.Count > 0)
            {
                Log.Warning($"The cloud copy did not fit the game and was mended: {string.Join(", ", mended)}");
            }
            return data;
        }
        catch (Exception fault) when (fault is SaveFormatException or TableLoadException)
        {
            error = fault.Message;
            Log.Error($"The cloud copy could not be read: {fault.Message}");
            return null;
        }
    }

    /// <summary>When a slot's text was saved, by its <see cref="PlayerData.SaveDate"/>; null when it is not a save or has no readable date.</summary>
    public static DateTime? SaveDateOf(string text)
    {
        try
        {
            string? stamp = SaveJson.Read(PlayerDataJson.Contract, text).SaveDate;
            return DateTime.TryParseExact(stamp, LocalSave.SaveDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at) ? at : null;
        }
        catch (SaveFormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Makes a downloaded copy the running game and saves it (with a new save date); the local file as it was is kept
    /// first ("PlayerData.replaced-&lt;time&gt;"). False when that copy could not be made or the save failed; without the
    /// copy the local game is left as it was.
    /// </summary>
    public static bool Adopt(PlayerData cloud)
    {
        if (LocalSave.HasPlayerFile)
        {
            try
            {
                string kept = Runtime.Current.Storage.KeepCopy(LocalSave.PlayerFile, "replaced");
                Log.Info($"The local save was kept as \"{kept}\" before the cloud copy replaced it.");
            }
            catch (IOException error)
            {
                Log.Error(error.Message);
                return false;
            }
        }
        CurrentGame.playerData = cloud;
        return CurrentGame.Save();
    }
}
