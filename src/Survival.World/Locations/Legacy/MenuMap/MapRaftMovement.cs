/*
 * Moves the raft by chained tweens: OnUpdate starts a rise whenever nothing is playing, and its
 * completion starts the fall, so a full cycle lasts two durations. Both ends are local positions
 * with X and Z at zero, so any sideways offset belongs on the parent.
 */
namespace Survival.Locations;

/// <summary>Bobs the raft of the world map up and down, one rise and fall after another.</summary>
public sealed class MapRaftMovement(float height, float duration) : Component
{
    private readonly float _height = height;
    private readonly float _duration = duration;
    private Tween? _bobbing;

    protected override void OnUpdate()
    {
        if (_bobbing is { IsPlaying: true })
            return;
        _bobbing = Tween
            .To(() => Transform.LocalPosition, value => Transform.LocalPosition = value, new(0, _height, 0), _duration)
            .SetEase(Ease.InCubic)
            .SetTarget(this)
            .OnComplete(() =>
                _bobbing = Tween
                    .To(
                        () => Transform.LocalPosition,
                        value => Transform.LocalPosition = value,
                        Vector3.Zero,
                        _duration
                    )
                    .SetEase(Ease.OutCubic)
                    .SetTarget(this)
            );
    }

    protected override void OnDestroyed() => _bobbing?.Kill();
}
