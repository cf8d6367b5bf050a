namespace Survival.Art;

/// <summary>Draws a line around a figure: a slightly larger copy of each part, turned inside out, shows only behind its edge.</summary>
public static class Contour
{
    private const float Width = 0.028f;

    private static readonly RunLocal<Dictionary<Mesh, Mesh>> Hulls = new(() => []);

    /// <summary>Adds the line, switched off, and gives the renderers that draw it.</summary>
    public static List<MeshRenderer> AddTo(SceneObject figure, Color color)
    {
        var ink = new Material
        {
            Color = color,
            Lighting = LightModel.Unlit,
            Haze = 0,
        };
        List<MeshRenderer> contours = [];
        foreach (var part in figure.GetAllInChildren<MeshRenderer>())
            if (part.Mesh is { } mesh)
                contours.Add(
                    part.SceneObject.Add(
                        new MeshRenderer(HullOf(mesh.Distant ?? mesh), ink) { CastsShadows = false, Enabled = false }
                    )
                );
        return contours;
    }

    private static Mesh HullOf(Mesh mesh)
    {
        if (Hulls.Value.TryGetValue(mesh, out var known))
            return known;
        var (center, size) = (mesh.Bounds.Center, mesh.Bounds.Size);
        var corners = Array.ConvertAll(
            mesh.Positions(),
            corner => center + (corner - center) * (Vector3.One + new Vector3(2 * Width) / size)
        );
        var hull = new MeshBuilder();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            hull.Face(
                [corners[mesh.Indices[i + 2]], corners[mesh.Indices[i + 1]], corners[mesh.Indices[i]]],
                Color.White
            );
        return Hulls.Value[mesh] = hull.ToMesh();
    }
}
