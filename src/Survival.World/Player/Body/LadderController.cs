using Survival.Route;

namespace Survival.Player;

/// <summary>On a ladder's trigger: lets the player climb while inside it.</summary>
public sealed class LadderController : Component, ITriggerListener, IDisabledComponentInBuildPreview
{
    private Movement? _player;

    public bool IsEnter => _player is not null;

    public void Disable() => Enabled = false;

    public void OnTriggerEnter(Collider other)
    {
        if (IsEnter || other.SceneObject.Get<Movement>() is not { } player)
            return;
        _player = player;
        player.EnterLadder(SceneObject);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject == _player?.SceneObject)
            OnDisabled();
    }

    protected override void OnDisabled()
    {
        _player?.ExitLadder(SceneObject);
        _player = null;
    }
}

/// <summary>Opens and closes a ladder to creatures.</summary>
public sealed class LadderForBot : Component
{
    public bool IsEnabledNabMeshLink() => SceneObject.Get<NavLink>() is { Enabled: true };

    public void EnableNavMeshLink(bool enable) => SceneObject.Get<NavLink>()?.Enabled = enable;
}
