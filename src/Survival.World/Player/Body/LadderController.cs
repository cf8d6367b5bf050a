/*
 * Tells the player's Movement when it enters or leaves a ladder's trigger, and switches the
 * ladder's navigation link for creatures. LadderController keeps the player it last met, so that
 * switching the component off can also end the climb. LadderForBot works apart from it and only
 * handles the link.
 */
using Survival.Route;

namespace Survival.Player;

/// <summary>On a ladder's trigger: lets the player climb while inside it.</summary>
public sealed class LadderController : Component, ITriggerListener, IDisabledComponentInBuildPreview
{
    private Movement? _player;
    private bool _isEnter;

    public bool IsEnter => _isEnter;

    public void Disable() => Enabled = false;

    public void OnTriggerEnter(Collider other)
    {
        if (!Enabled || other.SceneObject.Tag != "Player" || other.SceneObject.Get<Movement>() is not { } player)
            return;
        _player = player;
        player.EnterLadder(SceneObject);
        _isEnter = true;
    }

    public void OnTriggerExit(Collider other)
    {
        // Nothing is done here while the component is off, since OnDisabled has already called
        // ExitLadder.
        if (!Enabled || other.SceneObject.Tag != "Player" || other.SceneObject.Get<Movement>() is not { } player)
            return;
        _player = player;
        player.ExitLadder(SceneObject);
        _isEnter = false;
    }

    /// <summary>Also on destruction, which switches the component off first.</summary>
    protected override void OnDisabled() => _player?.ExitLadder(SceneObject);
}

/// <summary>Opens and closes a ladder to creatures.</summary>
public sealed class LadderForBot : Component
{
    private NavLink? _navMeshLink;

    public bool IsEnabledNabMeshLink() => _navMeshLink is { Enabled: true };

    public void EnableNavMeshLink(bool enable)
    {
        // The pattern fails for null as well as for a destroyed link, so either is looked up
        // again; with no link on the object the call does nothing.
        if (_navMeshLink is not { IsDestroyed: false })
            _navMeshLink = SceneObject.Get<NavLink>();
        _navMeshLink?.Enabled = enable;
    }

    protected override void OnCreated() => _navMeshLink = SceneObject.Get<NavLink>();
}
