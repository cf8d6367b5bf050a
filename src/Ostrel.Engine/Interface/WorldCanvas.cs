using Ostrel.Engine.Rendering;

namespace Ostrel.Engine.Interface;

/// <summary>A tree of widgets that stands in the world, as large as its content. It is drawn over the scenery.</summary>
public class WorldCanvas : Canvas
{
    /// <summary>Below every screen canvas.</summary>
    public const int DefaultOrder = -100;

    public WorldCanvas(float metresPerUnit = 0.005f)
        : base(DefaultOrder) => MetresPerUnit = metresPerUnit;

    public float MetresPerUnit { get; set; }

    /// <summary>The camera through which the canvas is seen: the main camera when none is given.</summary>
    public Camera? Viewer { get; set; }

    // A given camera that is not drawing shows nothing of the canvas.
    private Camera? Seer =>
        Viewer is null ? Camera.Main
        : RenderWorld.Current.Cameras.Contains(Viewer) ? Viewer
        : null;

    /// <summary>Whether the canvas always faces the camera, upright, whatever its own rotation.</summary>
    public bool FacesCamera { get; set; } = true;

    /// <summary>Beyond this distance from the camera the canvas is neither drawn nor hit.</summary>
    public float Range { get; set; } = float.PositiveInfinity;

    /// <summary>The canvas stops growing on screen at this many times the size it would have on the HUD.</summary>
    public float MaxZoom { get; set; } = 1.5f;

    /// <summary>The canvas stops shrinking on screen at this many times the size it would have on the HUD.</summary>
    public float MinZoom { get; set; }

    /// <summary>Screen pixels by which the canvas is drawn away from where its place in the world is seen.</summary>
    public Vector2 ScreenOffset { get; set; }

    internal float Distance => Seer is { } camera ? Vector3.Distance(camera.Transform.Position, Transform.Position) : 0;

    public override void Refresh()
    {
        var size = PreferredSize;
        Arrange(Geometry.Between(-size * Anchor.Pivot, size * (Vector2.One - Anchor.Pivot)));
    }

    internal override Matrix3x2? Project(Widget widget)
    {
        if (Seer is not { } camera || Distance > Range)
            return null;
        var facing = FacesCamera ? camera.Transform : Transform;
        var origin = camera.WorldToScreenPoint(Transform.Position);
        if (origin.Z <= camera.Near)
            return null;
        // Measured over a hundred units, since one is too small a step for floats far from the origin.
        const float Probe = 100;
        var reach = Probe * MetresPerUnit * Transform.LocalScale.X;
        var right = (camera.WorldToScreenPoint(Transform.Position + facing.Right * reach) - origin) / Probe;
        var up = (camera.WorldToScreenPoint(Transform.Position + facing.Up * reach) - origin) / Probe;
        var zoom = new Vector2(up.X, up.Y).Length() / PixelsPerUnit;
        if (zoom == 0)
            return null;
        var limit = Math.Clamp(zoom, MinZoom, MaxZoom) / zoom;
        var matrix = new Matrix3x2(
            right.X * limit,
            right.Y * limit,
            up.X * limit,
            up.Y * limit,
            origin.X + ScreenOffset.X,
            origin.Y + ScreenOffset.Y
        );
        return Within(widget.Transform) * matrix;
    }

    private Matrix3x2 Within(Transform part) =>
        part == Transform || part.Parent is not { } parent
            ? Matrix3x2.Identity
            : Matrix3x2.CreateScale(part.LocalScale.X, part.LocalScale.Y)
                * Matrix3x2.CreateRotation(float.DegreesToRadians(part.LocalEulerAngles.Z))
                * Matrix3x2.CreateTranslation(part.LocalPosition.X, part.LocalPosition.Y)
                * Within(parent);
}
