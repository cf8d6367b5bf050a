namespace Survival.GlobalMap;

/// <summary>A resource that tips over, then vanishes.</summary>
public class ResAnimator(float angle, SceneObject? forRotate = null) : ResEnding
{
    private const float FallSeconds = 2,
        LieSeconds = 1;

    private readonly float _angle = angle;
    private readonly SceneObject? _forRotate = forRotate;

    public override void DestroyMe() => Show();

    public virtual void Show()
    {
        DisableColliders<BoxCollider>();
        var falling = _forRotate ?? SceneObject;
        Tip(falling.Transform, _angle, FallSeconds);
        HideLater(falling, FallSeconds + LieSeconds);
    }

    internal static void Tip(Transform falling, float roll, float seconds)
    {
        Quaternion from = falling.LocalRotation,
            to = Quaternion.Euler(falling.LocalEulerAngles.X, falling.LocalEulerAngles.Y, roll);
        // Our tweens have no flash easing; the fall quickens as a tipped weight's does.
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

    private readonly SceneObject? _main = main;
    private readonly SceneObject? _destroyed = destroyed;
    private readonly SceneObject? _stump = stump;
    private readonly float _disappearTime = DisappearTime;
    private bool _isDestroy;

    /// <summary>Set on the template: whether the tree takes a size of its own when it is made.</summary>
    internal bool _changeScaleOnStart = true;
    public override bool IsDestroy => _isDestroy;

    public override void DestroyMe() => Show();

    public void Show()
    {
        _isDestroy = true;
        // Every collider, not the box ones alone: a tree's shape is a capsule round its trunk, which would go on
        // blocking the way and taking the axe where only the stump is left.
        DisableColliders<Collider>();
        _main?.SetActive(false);
        _destroyed?.SetActive(true);
        // The stump has roots of its own; the falling trunk's would stick up out of the sand.
        _destroyed?.FindDeep("Roots")?.SetActive(false);
        _stump?.SetActive(true);
        if (_destroyed is not null)
            ResAnimator.Tip(_destroyed.Transform, FallAngle, FallSeconds);
        HideLater(_destroyed ?? SceneObject, _disappearTime);
    }

    protected override void OnCreated()
    {
        if (_changeScaleOnStart)
            VaryScale();
    }
}
