using Ostrel.Engine.Storage;

namespace Ostrel.Engine.Interface;

/// <summary>Finds the pictures of content/sprites by file name alone, whatever folder they are in.</summary>
public static class Sprites
{
    /// <summary>Shown in place of a picture that does not exist.</summary>
    public const string Placeholder = "Placeholder";

    private static readonly RunLocal<Dictionary<string, Sprite>> ByName = new(Scan);
    private static readonly RunLocal<HashSet<string>> Reported = new(() => []);

    public static IReadOnlyCollection<Sprite> All => ByName.Value.Values;

    /// <summary>The names that were asked for during this run and do not exist.</summary>
    public static IReadOnlyCollection<string> Missing => Reported.Value;

    public static Sprite? Find(string name) => ByName.Value.GetValueOrDefault(name);

    /// <summary>The first picture of the game's own, which is the placeholder.</summary>
    public static Sprite? First => ByName.Value.Values.FirstOrDefault();

    /// <summary>No sprite for an empty name, and the placeholder, with one warning, for an unknown one.</summary>
    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (Find(name) is { } sprite)
            return sprite;
        if (Reported.Value.Add(name))
            Log.Warning($"There is no sprite named {name}.");
        return Find(Placeholder);
    }

    /// <summary>Adds a picture made by code, such as a rendered model. The first sprite of a name wins.</summary>
    public static void Register(Sprite sprite) => ByName.Value.TryAdd(sprite.Name, sprite);

    private static Dictionary<string, Sprite> Scan()
    {
        Dictionary<string, Sprite> sprites = [];
        string[] paths = ContentFiles.List("sprites", "*.svg");
        foreach (var path in paths.OrderBy(path => Path.GetFileNameWithoutExtension(path) != Placeholder))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            sprites.TryAdd(name, new Sprite(name, path));
        }
        return sprites;
    }
}
