/*
 * Moves the hook object and keeps what it has caught. Drop sets it flying, and each update flies
 * it on until a ray meets something; a hit on water or an item makes it lie, after which it
 * catches on every update and is drawn in while the state is Pull. The owner registers with Listen
 * before a throw, calls PressStart and then Press, and ends with Take, or with Disable when
 * nothing is to be handed over. _flying and _lying are never both true.
 */
namespace Survival.Player;

/// <summary>
/// The thrown hook: it leaves the hand, flies under gravity until it meets something, catches the floating things
/// within a metre of where it lies in the water, and comes back towards the player as the line is pulled in.
/// </summary>
public sealed class HookDrawer : Component
{
    public enum HookState
    {
        None,
        Drop,
        Pull,
    }

    private const float CatchRadius = 1,
        CatchTime = 0.4f,
        TurnRate = 60,
        MinPullStart = 0.2f;
    private static readonly Vector3 ThrowDirection = new(0, 0.25f, 1);

    private readonly List<PickableComponent> _pickable = [];
    private HookState _state;
    private Vector3 _velocity;
    private Quaternion _finalLook;
    private int _currentTutorialThatch = 1;
    private float _hookStartPullDist,
        _force = 1;
    private bool _flying,
        _lying;
    private Action<float>? _onCollide;
    private Action? _onMiss;
    private Transform? _hand;
    private LineRenderer? _line;

    public float Speed { get; init; } = 14;
    public float Gravity { get; init; } = 9.81f;
    public float HookBackSpeed { get; init; } = 3;
    public float ActionTime { get; init; } = 0.1f;
    public float DropSpeed { get; private set; } = 1;
    public LayerMask Mask { get; init; } = LayerMask.Of("Item");
    public LayerMask MaskHit { get; init; } = LayerMask.Of("Default", "Water", "Item");

    public bool IsFlying => _flying;
    public bool IsLying => _lying;
    public IReadOnlyList<PickableComponent> Caught => _pickable;

    /// <summary>Counts the thatch that the tutorial has the player hook, from 1.</summary>
    public int TutorialThatch => _currentTutorialThatch;

    /// <summary>Where the throw and the line leave from; just ahead of the camera when nothing else is given.</summary>
    public Transform? Hand
    {
        get => _hand;
        set => _hand = value;
    }

    public void Listen(Action<float> onCollide, Action onMiss) => (_onCollide, _onMiss) = (onCollide, onMiss);

    public void PressStart() => _state = _state == HookState.None ? HookState.Drop : HookState.Pull;

    public void StopPress() => _state = HookState.None;

    public void PressStart(HookState state) => _state = state;

    /// <summary>How far the press has gone: a throw at once, a pull by the line still out.</summary>
    public float Press()
    {
        // Also becomes the force of the next throw, so a Drop press has to come before Drop. A
        // pull gives the share of the landing distance left: 3 of 10 is 0.3. A hook that landed
        // nearer than 0.2 reads 0, which counts as home and avoids dividing by next to nothing.
        var value = _state switch
        {
            HookState.Drop => 1,
            HookState.Pull => _hookStartPullDist < MinPullStart ? 0 : FlatDistance() / _hookStartPullDist,
            _ => 0,
        };
        _force = value;
        return value;
    }

    public void Drop()
    {
        SceneObject.SetActive(true);
        DoDrop();
    }

    public void Disable()
    {
        (_flying, _lying, _state) = (false, false, HookState.None);
        SetLine();
        SceneObject.SetActive(false);
    }

    /// <summary>Hides the hook and hands over what it caught; special things go straight to the player.</summary>
    public List<string> Take()
    {
        Disable();
        // The count goes up once per haul, and only if the first thing caught was the thatch.
        if (_pickable is [{ Uid: "TutorialThatch" }, ..])
            _currentTutorialThatch++;
        List<string> ordinary = [];
        foreach (var caught in _pickable)
        {
            if (caught.Special)
                Resolve<AddSpecialItem>().Fire(caught.Uid);
            else
                ordinary.Add(caught.Uid);
            caught.Destroy();
        }
        _pickable.Clear();
        return ordinary;
    }

    protected override void OnStart()
    {
        // A throw may switch the object on before its start has run; without this check the start
        // would hide the hook in mid flight.
        if (!_flying)
            SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (_flying)
            Fly();
        else if (_lying && _state == HookState.Pull)
            PullIn(Eye);
        if (_lying)
            Catch();
        if (_flying || _lying)
            SetLine(LineStart, Transform.Position);
    }

    // Distances and the pull are the camera's; the throw and the line leave from the hand.
    private Transform Eye => Camera.Main?.Transform ?? Transform;

    private Vector3 LineStart => _hand?.Position ?? Eye.Position + Vector3.Down * 0.3f;

    private LineRenderer? Line => _line ??= SceneObject.GetInChildren<LineRenderer>();

    private void SetLine(params Vector3[] points)
    {
        if (Line is not { } line)
            return;
        line.Points.Clear();
        line.Points.AddRange(points);
    }

    private void DoDrop()
    {
        var eye = Eye;
        var hand = _hand?.Position ?? eye.Position + eye.Forward * 0.5f;
        (Transform.Position, Transform.Rotation) = (hand, eye.Rotation);
        // DropSpeed takes the place of the direction's Z; with the defaults and full force that is
        // 14 ahead and 3.5 up in the camera's frame.
        _velocity = Speed * Vector3.Transform(ThrowDirection with { Z = DropSpeed }, eye.Rotation) * _force;
        (_flying, _lying) = (true, false);
        _pickable.Clear();
    }

    private void Fly()
    {
        _velocity += Vector3.Down * Gravity * Time.Delta;
        var step = _velocity * Time.Delta;
        var from = Transform.Position;
        // Casting along the whole step keeps a fast hook from passing through thin things between
        // frames. A zero step is left out, as it has no direction to normalise.
        if (
            step.LengthSquared() > 0
            && Collisions.Raycast(from, Vector3.Normalize(step), out var hit, step.Length(), MaskHit)
        )
        {
            (Transform.Position, _flying) = (hit.Point, false);
            if (hit.Object.Tag is "Water" or "Item")
            {
                _lying = true;
                _finalLook = Transform.Rotation;
                // Set before the callback, which passes it on, and before any pull, which is
                // measured against it.
                _hookStartPullDist = FlatDistance();
                _onCollide?.Invoke(_hookStartPullDist);
            }
            else
                _onMiss?.Invoke();
            return;
        }
        Transform.Position = from + step;
    }

    private void PullIn(Transform eye)
    {
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, _finalLook, MathF.Min(1, TurnRate * Time.Delta));
        var way = (eye.Position - Transform.Position) with { Y = 0 };
        // HookBackSpeed divides, so a larger value pulls slower: 14 / 3 is about 4.7 units a
        // second. A stride longer than the way left is cut to it, so the hook does not overshoot.
        var stride = Speed / HookBackSpeed * Time.Delta;
        Transform.Position += way.Length() <= stride ? way : Vector3.Normalize(way) * stride;
    }

    private void Catch()
    {
        foreach (var collider in Collisions.OverlapSphere(Transform.Position, CatchRadius, Mask))
        {
            // Takes the thing off the drift: FloatingItemsManager drops it at its next tick and
            // stops moving it.
            if (collider.SceneObject.GetInParents<FloatingItemComponent>() is { } floating)
                floating.IsFloating = false;
            // A caught thing stays within reach, so without the check against the list it would be
            // caught again on every update.
            if (collider.SceneObject.GetInParents<PickableComponent>() is not { } caught || _pickable.Contains(caught))
                continue;
            caught.Disable();
            if (caught.SceneObject.Get<FloatingItemComponent>() is { } drifting)
                drifting.Enabled = false;
            caught.Transform.SetParent(Transform);
            // Read after the reparenting, because the tween runs in the hook's local space.
            var start = caught.Transform.LocalPosition;
            Tween
                .To(
                    () => 0f,
                    share => caught.Transform.LocalPosition = Vector3.Lerp(start, Vector3.Zero, share),
                    1,
                    CatchTime
                )
                .SetTarget(caught);
            _pickable.Add(caught);
        }
    }

    /// <summary>
    /// Height is left out, since a camera above the water would otherwise keep the share from
    /// falling to zero.
    /// </summary>
    private float FlatDistance() => ((Eye.Position - Transform.Position) with { Y = 0 }).Length();
}
