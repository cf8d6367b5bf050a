namespace Survival.Core;

/// <summary>Small helpers for texts, tiers and scene objects.</summary>
public static class Helpers
{
    /// <summary>Groups the characters in threes from the right: "1234567" becomes "1 234 567".</summary>
    public static string SetSpaces(string input)
    {
        for (var i = input.Length - 3; i > 0; i -= 3)
            input = input.Insert(i, " ");
        return input;
    }

    /// <summary>The tier after this one; the last is followed by the first.</summary>
    public static TierType Next(this TierType type) => (TierType)(((int)type + 1) % Enum.GetValues<TierType>().Length);

    /// <summary>The component of the active scene object of that name, which is made when missing, and added when it has none.</summary>
    public static T GetOrAddComponentTo<T>(string rootName)
        where T : Component, new() =>
        GetOrAddComponentTo<T>(
            SceneManager
                .Loaded.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.Tree())
                .FirstOrDefault(found => found.Name == rootName && found.IsActive)
                ?? Scene.Active.Add(new SceneObject(rootName))
        );

    public static T GetOrAddComponentTo<T>(SceneObject root)
        where T : Component, new() => root.Get<T>() ?? root.Add(new T());

    public static T GetOrAddComponentTo<T>(Transform root)
        where T : Component, new() => GetOrAddComponentTo<T>(root.SceneObject);

    /// <summary>
    /// The first active component of that kind, or a new one on a new object under the root, which keeps the place in
    /// the world that a new object has.
    /// </summary>
    public static T InstantiateIfNotExists<T>(Transform root)
        where T : Component, new()
    {
        if (SceneObject.FindAny<T>() is { } found)
            return found;
        var made = Scene.Active.Add(new SceneObject());
        made.Transform.SetParent(root, true);
        return made.Add(new T());
    }
}
