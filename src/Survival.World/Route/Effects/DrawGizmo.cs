namespace Survival.Route;

/// <summary>Shapes that code leaves for whoever inspects the scene; they are never drawn in the game.</summary>
public sealed class DrawGizmo : Component
{
    private static readonly Color Blue = new(0, 0, 1);

    public List<(Vector3 Center, Vector3 Size, Color Color)> Cubes { get; } = [];
    public List<(Vector3 Start, Vector3 End, Color Color)> Lines { get; } = [];
    public List<(Vector3 Center, float Radius, Color Color)> Spheres { get; } = [];

    public void AddCube(Vector3 center, Vector3 size, Color? color = null) => Cubes.Add((center, size, color ?? Blue));

    public void AddLine(Vector3 start, Vector3 end, Color color) => Lines.Add((start, end, color));

    public void AddSphere(Vector3 center, float radius, Color color) => Spheres.Add((center, radius, color));

    public void ClearCubes() => Cubes.Clear();

    public void ClearLines() => Lines.Clear();

    public void ClearSpheres() => Spheres.Clear();
}
