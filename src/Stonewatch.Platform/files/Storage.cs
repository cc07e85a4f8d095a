/*
 * Looks up Runtime.Current afresh on each call and passes the arguments to that runtime's store,
 * so a change of current runtime redirects the next call.
 */
namespace Stonewatch.Platform.Files;

/// <summary>Static access to the current runtime's <see cref="FileStore"/>.</summary>
public static class Storage
{
    private static FileStore Store => Runtime.Current.Storage;

    public static string Folder => Store.Folder;
    public static bool Exists(string name) => Store.Exists(name);
    public static void Write(string name, string text) => Store.Write(name, text);
    public static ReadResult Read(string name, Func<string, bool>? accept = null) => Store.Read(name, accept);
}
