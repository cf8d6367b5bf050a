namespace Survival.Art;

/// <summary>The ropes by which a deck hangs from its balloon.</summary>
public static class BalloonRopes
{
    private const float PostHeight = 1.05f;
    private const float MouthRadius = 0.97f;

    /// <summary>A post at each anchor and a rope from it to the balloon's mouth. Places are measured from the burner's foot.</summary>
    public static Mesh To(IReadOnlyList<Vector3> anchors) =>
        MeshKit.Build(nameof(BalloonRopes), k => Draw(k, anchors)).Flatten();

    internal static void Draw(MeshKit k, IEnumerable<Vector3> anchors)
    {
        foreach (var anchor in anchors.Where(anchor => anchor.X != 0 || anchor.Z != 0))
        {
            var mouth = Vector3.Normalize(anchor with { Y = 0 }) * MouthRadius + Vector3.UnitY * Balloon.MouthHeight;
            k.Post(anchor, PostHeight, 0.075f).Rope(anchor + Vector3.UnitY * (PostHeight - 0.2f), mouth, 0.08f, 0.026f);
        }
    }
}
