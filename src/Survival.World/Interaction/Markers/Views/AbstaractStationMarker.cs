namespace Survival.Interaction;

/// <summary>A station's icon, which fades towards the edges of the screen so as not to crowd the deck.</summary>
public abstract class AbstaractStationMarker : IconMarker
{
    private const float FadeWidth = 0.1f;
    private static readonly Vector2 OpaqueMin = new(0.2f, 0.25f);
    private static readonly Vector2 OpaqueMax = new(0.75f, 0.85f);

    /// <summary>1 in the middle of the view, falling to 0 a tenth of the screen outside it and below 0 beyond.</summary>
    public static float AlphaViewCalculate(Vector2 viewPoint) =>
        1 - Vector2.Distance(viewPoint, Vector2.Clamp(viewPoint, OpaqueMin, OpaqueMax)) / FadeWidth;

    /// <summary>Shows the progress; true when it sorted and redrew every cell.</summary>
    public abstract bool SetData(StationProgress progress);

    /// <summary>Shows a single job kept in a station's own entries; a view without a single field ignores it.</summary>
    public virtual void SetData(DataFromLongEntry data) { }

    public void SetScale(float scale) => Face.Scale *= scale;

    /// <summary>A station's icon lets the camera settle for a moment before it comes up.</summary>
    protected override float ShowDelay => 0.3f;

    public override bool PostLookAt(Vector3 direction, float sqrDistance, Vector3 forward, Vector3 viewPoint)
    {
        if (!IsNear(sqrDistance))
            return base.PostLookAt(direction, sqrDistance, forward, viewPoint);
        // Our widgets take any alpha, where a canvas group keeps its own between 0 and 1.
        Face.Alpha = Math.Clamp(AlphaViewCalculate(new Vector2(viewPoint.X, viewPoint.Y)), 0, 1);
        Show(viewPoint.Z >= 0);
        return IsShown;
    }

    protected static string TimerText(BaseCellProgress cell) => $"{cell.Minutes:D2}:{cell.Second:D2}";
}
