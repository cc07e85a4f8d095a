using Stonewatch.Platform;
using Stonewatch.Platform.Files;

namespace Stonewatch.Player.Json;

/// <summary>
/// One save file of the current runtime's store, read and written by its contract. The store writes atomically and
/// keeps the previous copy; a file that does not parse is moved aside and the previous copy is tried, and the result
/// says so, so the game can tell the player. Failures are logged, never thrown: the game keeps running.
/// </summary>
public sealed class SaveFile<T>(string name, JsonContract<T> contract)
    where T : class
{
    public string Name => name;

    /// <summary>True when a read would find something: the file or its previous copy.</summary>
    public bool Exists => Storage.Exists(name);

    /// <summary>Replaces the file with <paramref name="value"/>; false (and logged) when it could not be written.</summary>
    public bool Write(T value) => Write(value, out _);

    /// <summary>
    /// Replaces the file with <paramref name="value"/>; false (and logged) when it could not be written, with
    /// <paramref name="failure"/> saying why in the system's words ("No space left on device").
    /// </summary>
    public bool Write(T value, out string? failure)
    {
        try
        {
            Storage.Write(name, SaveJson.Write(contract, value));
            failure = null;
            return true;
        }
        catch (IOException error)
        {
            Log.Error(error.Message);
            failure = (error.InnerException ?? error).Message;
            return false;
        }
    }

    public SaveLoad<T> Read()
    {
        T? value = null;
        var read = Storage.Read(name, text =>
        {
            value = SaveJson.Read(contract, text);
            return true;
        });
        foreach (string aside in read.MovedAside)
        {
            Log.Error($"\"{name}\" could not be read and was kept as \"{aside}\": {read.Error}");
        }
        switch (read.Status)
        {
            case ReadStatus.LoadedFromBackup:
                Log.Warning($"\"{name}\" was loaded from its previous copy.");
                break;
            case ReadStatus.Unreadable:
                Log.Error($"\"{name}\" could not be loaded: {read.Error}");
                break;
        }
        return new SaveLoad<T>(read.Status, value, read.MovedAside);
    }
}
