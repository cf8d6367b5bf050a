namespace Survival.Locations;

/// <summary>Tags a spot for loot as one of a group.</summary>
public sealed class DropGeneratorComponent(string unique, string group) : Component
{
    public string Unique => unique;
    public string Group => group;
}

/// <summary>Carries the live loot containers by their objects.</summary>
public sealed class DropContainersChange : Signal<Dictionary<SceneObject, Container>>;
