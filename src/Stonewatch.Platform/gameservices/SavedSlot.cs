namespace Stonewatch.Platform.GameServices;

/// <summary>A slot as <see cref="IGameServices.OpenSlot"/> opened it; read and commit take it back.</summary>
public sealed class SavedSlot
{
    internal SavedSlot(object owner, string name, string folder) => (Owner, Name, Folder) = (owner, name, folder);

    public string Name { get; }

    /// <summary>The client that opened it.</summary>
    internal object Owner { get; }

    /// <summary>The folder the slot's file was opened in.</summary>
    internal string Folder { get; }
}
