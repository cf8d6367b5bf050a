/*
 * Looks up the player's Movement once, on creation, and turns the object on each update; if none
 * was found then, it never turns.
 */
using Survival.Player;

namespace Survival.Interaction;

/// <summary>Keeps its object turned towards the player.</summary>
public sealed class RotateToPlayer : Component
{
    private const string TAG = "Player";

    private Movement? _movement;
    private Vector3 _forward;
    private Transform _transform = null!;

    protected override void OnCreated()
    {
        _transform = Transform;
        _movement = SceneObject.FindWithTag(TAG)?.Get<Movement>();
    }

    protected override void OnUpdate()
    {
        if (_movement is null)
            return;
        // Dropping Y keeps the object upright: an offset of (3, 5, 4) becomes (3, 0, 4).
        _forward = (_movement.Position - _transform.Position) with { Y = 0 };
        _transform.Forward = _forward;
    }
}
