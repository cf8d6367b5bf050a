namespace Survival.GlobalMap;

/// <summary>A resource that tips over, then vanishes.</summary>
public class ResAnimator(float angle, SceneObject? forRotate = null) : ResEnding
{
    private const float FallSeconds = 2,
        LieSeconds = 1;

    public override void DestroyMe() => Show();

    public virtual void Show()
    {
        DisableColliders();
        var falling = forRotate ?? SceneObject;
        Tip(falling.Transform, angle, FallSeconds);
        HideLater(falling, FallSeconds + LieSeconds);
    }

    internal static void Tip(Transform falling, float roll, float seconds)
    {
        Quaternion from = falling.LocalRotation,
            to = Quaternion.Euler(falling.LocalEulerAngles.X, falling.LocalEulerAngles.Y, roll);
        Tween
            .To(() => 0, share => falling.LocalRotation = Quaternion.Slerp(from, to, share), 1, seconds)
            .SetEase(Ease.InQuad)
            .SetTarget(falling);
    }

    protected override void OnCreated() => VaryScale();
}

/// <summary>A tree: its trunk falls and is cleared away, and its stump stays.</summary>
public sealed class TreeCutAnimator(SceneObject? main, SceneObject? destroyed, SceneObject? stump) : ResEnding
{
    private const float FallSeconds = 1.4f,
        FallAngle = 86;

    private bool _isDestroy;

    public bool ChangeScaleOnStart { get; init; } = true;
    public override bool IsDestroy => _isDestroy;

    public override void DestroyMe() => Show();

    public void Show()
    {
        _isDestroy = true;
        DisableColliders();
        main?.SetActive(false);
        destroyed?.SetActive(true);
        // The stump has roots of its own; the falling trunk's would stick up out of the sand.
        destroyed?.FindDeep("Roots")?.SetActive(false);
        stump?.SetActive(true);
        if (destroyed is not null)
            ResAnimator.Tip(destroyed.Transform, FallAngle, FallSeconds);
        HideLater(destroyed ?? SceneObject, DisappearTime);
    }

    protected override void OnCreated()
    {
        if (ChangeScaleOnStart)
            VaryScale();
    }
}
