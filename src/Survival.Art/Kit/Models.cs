namespace Survival.Art;

/// <summary>A family of recipes. Every such class in this assembly is found and asked for its models.</summary>
public interface IModelSet
{
    void AddTo(ModelBook book);
}

/// <summary>The recipes by name.</summary>
public sealed class ModelBook
{
    internal Dictionary<string, Func<SceneObject>> Makers { get; } = [];
    internal Dictionary<string, Action<MeshKit>> Recipes { get; } = [];

    /// <summary>A model drawn with the kit. The recipe runs when the first copy is wanted, and later copies share its meshes.</summary>
    public void Add(string name, Action<MeshKit> recipe)
    {
        Recipes.Add(name, recipe);
        Makers.Add(name, () => Models.Parts(name, recipe).Instantiate());
    }

    /// <summary>A model put together anew for each copy, such as a rig with its animator.</summary>
    public void Add(string name, Func<SceneObject> make) => Makers.Add(name, make);
}

/// <summary>Makes the game's models by name: looks only, in metres, with the origin at the bottom centre.</summary>
public static class Models
{
    /// <summary>
    /// The name of a part that the location makes one solid block as large as it is, for a frame of legs and braces
    /// that a walker could climb into and not out of.
    /// </summary>
    public const string SolidFrame = "SolidFrame";

    private static readonly RunLocal<ModelBook> Book = new(Collect);
    private static readonly RunLocal<Dictionary<string, ModelPart>> Built = new(() => []);

    public static IEnumerable<string> Names => Book.Value.Makers.Keys;

    public static bool Has(string name) => Book.Value.Makers.ContainsKey(name);

    /// <summary>A new, detached copy, named after the last part of its name.</summary>
    public static SceneObject Create(string name)
    {
        if (!Book.Value.Makers.TryGetValue(name, out var make))
            Log.Warning($"There is no model named {name}.");
        var model = make?.Invoke() ?? new SceneObject(name);
        model.Name = name[(name.LastIndexOf('/') + 1)..];
        return model;
    }

    /// <summary>The mesh that a recipe draws, built once for each key.</summary>
    public static Mesh Mesh(string key, Action<MeshKit> recipe) => Parts(key, recipe).Flatten();

    /// <summary>The whole of a kit-drawn model as one mesh, for merging or for a collider.</summary>
    public static Mesh Mesh(string name) => Mesh(name, Book.Value.Recipes[name]);

    /// <summary>The parts that a recipe draws, built once for each key.</summary>
    public static ModelPart Parts(string key, Action<MeshKit> recipe)
    {
        if (!Built.Value.TryGetValue(key, out var parts))
            Built.Value[key] = parts = MeshKit.Build(key, recipe);
        return parts;
    }

    private static ModelBook Collect()
    {
        var book = new ModelBook();
        var sets = typeof(Models)
            .Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(IModelSet)));
        foreach (var type in sets.OrderBy(type => type.Name, StringComparer.Ordinal))
            (Activator.CreateInstance(type) as IModelSet)?.AddTo(book);
        return book;
    }
}
