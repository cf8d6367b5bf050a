using Ostrel.Engine.Platform;

namespace Ostrel.Engine.Interface;

/// <summary>The root of a tree of widgets that covers the screen, scaled from a reference size.</summary>
public class Canvas : Widget
{
    public Canvas(int order = 0) => Order = order;

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    /// <summary>0 scales by the screen's width, 1 by its height; unless set, by whichever keeps the reference size in view.</summary>
    public float? MatchHeight { get; set; }

    /// <summary>Screen pixels to a canvas unit.</summary>
    public virtual float PixelsPerUnit
    {
        get
        {
            var ratio = new Vector2(Screen.Width, Screen.Height) / ReferenceSize;
            return MatchHeight is { } match
                ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
                : MathF.Min(ratio.X, ratio.Y);
        }
    }

    /// <summary>Brings the layout up to date; it costs next to nothing when nothing has changed.</summary>
    public virtual void Refresh()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        var size = screen / PixelsPerUnit;
        if (size != LaidOutBounds.Size || Scale != PixelsPerUnit)
        {
            Transform.LocalPosition = new Vector3(screen / 2, 0);
            Scale = PixelsPerUnit;
        }
        Arrange(Geometry.Between(-size / 2, size / 2));
    }

    internal virtual Matrix3x2? Project(Widget widget)
    {
        var world = widget.Transform.LocalToWorld;
        return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
    }

    protected override void OnEnabled()
    {
        InterfaceSystem.Current.Add(this);
        Refresh();
    }

    protected override void OnDisabled() => InterfaceSystem.Current.Remove(this);
}
