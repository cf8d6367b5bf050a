namespace Survival.Core;

/// <summary>Puts an object together from its children and components in one expression.</summary>
internal static class SceneObjectParts
{
    /// <summary>Adds children and components.</summary>
    public static SceneObject With(this SceneObject owner, params object[] parts)
    {
        foreach (var part in parts)
            if (part is SceneObject child)
                owner.Add(child);
            else
                owner.Add((Component)part);
        return owner;
    }
}
