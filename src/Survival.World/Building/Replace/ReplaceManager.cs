using Survival.Core;
using Survival.Crafting;
using Survival.Player;
using Survival.Ui;

namespace Survival.Building;

public enum ReplaceCondition
{
    None,
    Init,
    Choose,
}

/// <summary>Keeps a replace condition of its own, and ends the mode for whoever reports an outcome.</summary>
public sealed class ReplaceManager(ReplaceSignals signals, ReplaceManager.Transitions transitions)
{
    // Its own value, apart from the shared one of the same name that the hook, the HUD and the world tap read.
    private readonly Observable<ReplaceCondition> _condition = new(nameof(ReplaceCondition), true);

    // The popup of a construction's next level, which nothing here opens.
    private readonly Transitions _transitions = transitions;

    public void OnReplaceDone() => signals.ResetReplace.Fire();

    public void OnReplaceCancelled() => signals.ResetReplace.Fire();

    public void OnHasChild() => signals.ResetReplace.Fire();

    /// <summary>The window that replace mode could open.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<ConstructionUpgradePopupManager> ConstructionUpgradePopup =
            windows.Window<ConstructionUpgradePopupManager>();
    }
}

/// <summary>Lets the player out of a part that was set down on top of them, until they are back on the deck.</summary>
public sealed class PlayerStuckChecker(Movement player) : IStepable
{
    private const float ProbeLift = 2,
        ProbeLength = 5;

    private readonly float _firstFloor = 0.7f;
    private readonly string _playerTag = "Player";
    private Collider? _collider;
    private bool _isPlayerStuck;

    public bool IsPaused => !_isPlayerStuck;

    public void OnChoose(SceneObject part) => _collider = part.Get<Collider>();

    public void OnReset()
    {
        if (_collider is null)
            return;
        foreach (
            var hit in Collisions.RaycastAll(
                _collider.Bounds.Center + Vector3.Up * ProbeLift,
                Vector3.Down,
                ProbeLength
            )
        )
            if (hit.Object.Tag == _playerTag)
                (_collider.Enabled, _isPlayerStuck) = (false, true);
    }

    public void Step()
    {
        if (player.Position.Y >= _firstFloor && _collider is not null)
            (_collider.Enabled, _isPlayerStuck) = (true, false);
    }
}
