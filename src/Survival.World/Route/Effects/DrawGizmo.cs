/*
 * Gathers cubes, lines and spheres in three separate lists, which grow with each Add call until
 * the matching Clear empties them, so code that adds shapes repeatedly must clear them too.
 */
namespace Survival.Route;

/// <summary>Shapes that code leaves for whoever inspects the scene; they are never drawn in the game.</summary>
public sealed class DrawGizmo : Component
{
    private static readonly Color Blue = new(0, 0, 1);

    private readonly List<(Vector3 Center, Vector3 Size, Color Color)> _cubes = [];
    private readonly List<(Vector3 Start, Vector3 End, Color Color)> _lines = [];
    private readonly List<(Vector3 Center, float Radius, Color Color)> _spheres = [];

    /// <summary>
    /// A cube given no colour is stored as blue; lines and spheres must name theirs.
    /// </summary>
    public void AddCube(Vector3 center, Vector3 size, Color? color = null) => _cubes.Add((center, size, color ?? Blue));

    public void AddLine(Vector3 start, Vector3 end, Color color) => _lines.Add((start, end, color));

    public void AddSphere(Vector3 center, float radius, Color color) => _spheres.Add((center, radius, color));

    public void ClearCubes() => _cubes.Clear();

    public void ClearLines() => _lines.Clear();

    public void ClearSpheres() => _spheres.Clear();
}
