namespace Stonewatch.Platform;

/// <summary>
/// What ships with the game: text assets read from the content folder by name ("Datas/Character_CSV",
/// extension optional) and template objects registered by folder ("Characters/Models", "Bullets").
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] extensions = ["", ".csv", ".txt", ".json"];
    private readonly Dictionary<string, string> textOverrides = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<GameObject>> templates = new(StringComparer.Ordinal);

    /// <summary>The folder text assets are read from; the program's own folder unless a host sets another.</summary>
    public string ContentRoot { get; set; } = AppContext.BaseDirectory;

    /// <summary>The text of an asset, or null when it does not exist.</summary>
    public string? LoadText(string path)
    {
        if (textOverrides.TryGetValue(path, out var text))
        {
            return text;
        }
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
        {
            return null;
        }
        foreach (var extension in extensions)
        {
            string file = Path.Combine(ContentRoot, path + extension);
            if (File.Exists(file))
            {
                return File.ReadAllText(file);
            }
        }
        return null;
    }

    /// <summary>Replaces an asset's text in memory (tests, validation of another folder).</summary>
    public void SetText(string path, string text) => textOverrides[path] = text;

    /// <summary>Adds a detached template to a folder; LoadAll returns a folder's templates ordered by name.</summary>
    public void RegisterTemplate(string folder, GameObject template)
    {
        if (template.World is not null)
        {
            throw new InvalidOperationException($"Template {template.name} must be detached from the world.");
        }
        if (!templates.TryGetValue(folder, out var list))
        {
            templates[folder] = list = new List<GameObject>();
        }
        list.Add(template);
        list.Sort(static (a, b) => string.CompareOrdinal(a.name, b.name));
    }

    public IReadOnlyList<GameObject> LoadAll(string folder) =>
        templates.TryGetValue(folder, out var list) ? list : Array.Empty<GameObject>();

    /// <summary>One template by "folder/name", or null.</summary>
    public GameObject? Load(string path)
    {
        int slash = path.LastIndexOf('/');
        if (slash < 0)
        {
            return null;
        }
        foreach (var template in LoadAll(path[..slash]))
        {
            if (template.name == path[(slash + 1)..])
            {
                return template;
            }
        }
        return null;
    }
}

/// <summary>Static access to the current runtime's resources.</summary>
public static class Resources
{
    public static string? LoadText(string path) => Runtime.Current.Resources.LoadText(path);
    public static IReadOnlyList<GameObject> LoadAll(string folder) => Runtime.Current.Resources.LoadAll(folder);
    public static GameObject? Load(string path) => Runtime.Current.Resources.Load(path);
}
