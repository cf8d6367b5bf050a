using Survival.Ui;

namespace Survival.Interaction;

/// <summary>
/// Keeps the world's signs and markers off the HUD's panels and off one another, as the HUD does for its own: each
/// is moved the least way that clears what stands already, the nearest to the eye first, and one with no room
/// left keeps its place.
/// </summary>
public sealed class WorldLabelLayout : ILateTickable
{
    private const float Spacing = Gap.Small;
    private const int Tries = 8;

    private readonly List<(WorldCanvas Canvas, float Distance)> _shown = [];
    private readonly List<Rect> _taken = [];

    public void LateTick()
    {
        if (Camera.Main is not { } camera)
            return;
        _shown.Clear();
        // By index: walked through its interface at every step, the list would hand out a fresh enumerator each time.
        var canvases = InterfaceSystem.Current.ShownWorldCanvases();
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i] is var canvas && IsLabel(canvas))
            {
                canvas.ScreenOffset = Vector2.Zero;
                if (canvas.Alpha > 0)
                    _shown.Add((canvas, Vector3.DistanceSquared(canvas.Transform.Position, camera.Transform.Position)));
            }
        if (_shown.Count == 0)
            return;
        _taken.Clear();
        HudDock.AddPlaced(_taken);
        _shown.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (canvas, _) in _shown)
        {
            // What stands beyond the screen's edge is left there.
            var rect = canvas.ScreenRect;
            if (rect.Width <= 0 || !rect.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)))
                continue;
            var offset = ClearWay(rect);
            canvas.ScreenOffset = offset;
            _taken.Add(Moved(rect, offset));
        }
    }

    /// <summary>Signs and the markers' heads; not the map's places, which are laid out with their own map.</summary>
    private static bool IsLabel(WorldCanvas canvas) =>
        canvas is TextMarkerComponent || canvas.SceneObject.GetInParents<AbstractSpriteMarker>() is not null;

    /// <summary>The least move that brings the box onto the screen clear of what is taken; off the screen when none does.</summary>
    private Vector2 ClearWay(Rect rect)
    {
        var inward = Inward(rect);
        if (!Hides(Moved(rect, inward)))
            return inward;
        var (across, up) = ((rect.Width + Spacing) / 2, (rect.Height + Spacing) / 2);
        ReadOnlySpan<Vector2> ways = [new(0, up), new(0, -up), new(-across, 0), new(across, 0)];
        for (var step = 1; step <= Tries; step++)
            foreach (var way in ways)
            {
                var moved = Moved(rect, way * step);
                var offset = way * step + Inward(moved);
                if (!Hides(Moved(rect, offset)))
                    return offset;
            }
        // Nowhere to stand: it waits off the screen until the view leaves it room.
        return new Vector2(2 * Screen.Width, 0);
    }

    private static Rect Moved(Rect rect, Vector2 offset) => rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y };

    /// <summary>What brings the box within the screen's margin, if it lies across the edge.</summary>
    private static Vector2 Inward(Rect rect)
    {
        var (min, max) = (new Vector2(Spacing), new Vector2(Screen.Width, Screen.Height) - new Vector2(Spacing));
        return Vector2.Max(Vector2.Zero, min - rect.Min) + Vector2.Min(Vector2.Zero, max - rect.Max);
    }

    private bool Hides(Rect rect)
    {
        var grown = rect with
        {
            X = rect.X - Spacing,
            Y = rect.Y - Spacing,
            Width = rect.Width + 2 * Spacing,
            Height = rect.Height + 2 * Spacing,
        };
        foreach (var taken in _taken)
            if (grown.Overlaps(taken))
                return true;
        return false;
    }
}
