using Survival.Player;

namespace Survival.GlobalMap;

/// <summary>A resource that tips over, then vanishes.</summary>
public class ResAnimator(float angle, SceneObject? forRotate = null) : Component, IResDestroyer
{
    private const float TurnSeconds = 2,
        LieSeconds = 1;

    private readonly float _angle = angle;
    private readonly SceneObject? _forRotate = forRotate;

    public bool IsDestroy => false;

    public void DestroyMe() => Show();

    public virtual void Show()
    {
        ResEndings.DisableColliders<BoxCollider>(SceneObject);
        var turning = _forRotate ?? SceneObject;
        ResEndings
            .Tip(turning.Transform, _angle, TurnSeconds)
            .OnComplete(() =>
                Delay.RealSeconds(
                    LieSeconds,
                    () =>
                    {
                        if (!IsDestroyed && !SceneObject.IsDestroyed)
                            turning.SetActive(false);
                    },
                    this
                )
            );
    }

    protected override void OnCreated() => ResEndings.VaryScale(Transform);
}

/// <summary>A tree: its main part goes, the felled part and the stump show, and later the felled part is cleared.</summary>
public sealed class TreeCutAnimator(SceneObject? main, SceneObject? destroyed, SceneObject? stump)
    : Component,
        IResDestroyer
{
    private readonly float _disappearTime = ResEndings.DisappearTime;

    /// <summary>Set on the template: whether the tree takes a size of its own when it is made.</summary>
    internal bool _changeScaleOnStart = true;
    private readonly SceneObject? _main = main;
    private readonly SceneObject? _destroyed = destroyed;
    private readonly SceneObject? _stump = stump;
    private bool _isDestroy;
    private bool _isGoDestroy;

    public bool IsDestroy => _isDestroy;

    public void DestroyMe() => Show();

    public void Show()
    {
        // Every collider, not the box ones alone: a tree's shape is a capsule round its trunk, which would go on
        // blocking the way and taking the axe where only the stump is left.
        ResEndings.DisableColliders<Collider>(SceneObject);
        _main?.SetActive(false);
        _destroyed?.SetActive(true);
        _stump?.SetActive(true);
        _isDestroy = true;
        Delay.RealSeconds(
            _disappearTime,
            () =>
            {
                if (!_isGoDestroy && !IsDestroyed)
                    (_destroyed ?? SceneObject).SetActive(false);
            },
            this
        );
    }

    protected override void OnCreated()
    {
        if (_changeScaleOnStart)
            ResEndings.VaryScale(Transform);
    }

    protected override void OnDestroyed() => _isGoDestroy = true;
}

/// <summary>
/// The felled trunk of a tree, part of the tree's template: it falls over each time the tree's end brings it out.
/// </summary>
public sealed class TrunkFall : Component
{
    private const float FallSeconds = 1.4f,
        FallAngle = 86;

    private Quaternion? _standing;

    protected override void OnEnabled()
    {
        _standing ??= Transform.LocalRotation;
        Transform.LocalRotation = _standing.Value;
        ResEndings.Tip(Transform, FallAngle, FallSeconds);
    }
}

/// <summary>What the ends of resources do alike.</summary>
internal static class ResEndings
{
    public const float DisappearTime = 7;

    /// <summary>So that no two trees or outcrops are quite the same size.</summary>
    public static void VaryScale(Transform transform) => transform.LocalScale = Vector3.One * Rng.Range(0.7f, 1f);

    public static void DisableColliders<T>(SceneObject owner)
        where T : Collider
    {
        foreach (var collider in owner.GetAll<T>())
            collider.Enabled = false;
    }

    /// <summary>Rolls the object over to the angle, the shortest way.</summary>
    public static Tween Tip(Transform falling, float roll, float seconds)
    {
        Quaternion from = falling.LocalRotation,
            to = Quaternion.Euler(falling.LocalEulerAngles.X, falling.LocalEulerAngles.Y, roll);
        // Our tweens have no flash easing; the fall quickens as a tipped weight's does.
        return Tween
            .To(() => 0, share => falling.LocalRotation = Quaternion.Slerp(from, to, share), 1, seconds)
            .SetEase(Ease.InQuad)
            .SetTarget(falling);
    }
}
