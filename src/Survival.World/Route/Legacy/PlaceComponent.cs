namespace Survival.Route;

/// <summary>On which side of the route a place may stand.</summary>
public enum SideType
{
    Random,
    OnlyLeft,
    OnlyRight,
}

/// <summary>How far aside a place stands beyond the raft, and on which side.</summary>
public sealed class PlaceComponent : Component
{
    public float ShiftZ { get; set; }
    public SideType Side { get; set; }

    /// <summary>Set once the place has been put beside the route.</summary>
    public bool IsEstablished { get; set; }
}

/// <summary>The ground of a place: the size of its sand.</summary>
public static class SizeLocation
{
    public static Vector3 Get(SceneObject? root) =>
        root?.Tree().FirstOrDefault(found => found.Tag == "Sand") is { } sand
            ? sand.GetInChildren<MeshRenderer>(includeInactive: true)?.Bounds.Size
                ?? sand.Get<Collider>()?.Bounds.Size
                ?? default
            : default;
}
