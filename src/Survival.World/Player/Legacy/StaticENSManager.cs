/*
 * Ties a HUD button to a quick turn towards the nearest creature in _enemies, and counts kills as
 * creatures are destroyed. Listen connects the button and the creature events, and Unlisten undoes
 * both, so the pair can be repeated. Attach and Detach only place the panel and leave the
 * listening alone.
 */
using Survival.Ai;
using Survival.Core;
using Survival.Ui;

namespace Survival.Player;

/// <summary>A HUD button that turns the player to the nearest creature. No scene has it at present.</summary>
public sealed class StaticENSManager(
    UIStaticENSPanel view,
    EnemyCreate created,
    EnemyDestroy destroyed,
    StatisticsAdd statistics,
    LockInput lockInput,
    PlayerLookAt lookAt,
    Movement player
) : IPanel, IHud
{
    private const float TurnSeconds = 0.1f;

    private readonly List<IEnemyManager> _enemies = [];
    private IDisposable? _subscriptions;

    public string Uid => nameof(StaticENSManager);

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Listen()
    {
        // A second Listen without an Unlisten between would otherwise count each kill twice.
        if (_subscriptions is not null)
            return;
        try
        {
            view._button.Listen(TurnToNearest);
            _subscriptions = R3.Disposable.Combine(created.Subscribe(OnCreated), destroyed.Subscribe(OnDestroyed));
        }
        catch (Exception error)
        {
            Log.Error($"{error.Message}\n{error.StackTrace}");
        }
    }

    // A creature's making is heard and left alone, as the panel was drawn up; so nothing fills the list that the
    // button picks from.
    private static void OnCreated(IEnemyManager enemy) { }

    public void Unlisten()
    {
        view._button.Unlisten();
        _subscriptions?.Dispose();
        // Cleared so that the guard in Listen lets the next call subscribe again.
        _subscriptions = null;
    }

    private void OnDestroyed(IEnemyManager enemy, bool unloadScene)
    {
        // Creatures removed with their scene were not killed, so they must not reach the
        // statistics.
        if (unloadScene)
            return;
        statistics.Fire("player.kill." + enemy.GetTruncateUid, 1);
        _enemies.Remove(enemy);
    }

    private void TurnToNearest()
    {
        // MinBy returns null for an empty list, and the press then does nothing.
        if (
            _enemies.MinBy(enemy => Vector3.DistanceSquared(enemy.GetObject.Transform.Position, player.Position))
            is not { } nearest
        )
            return;
        // The lock and the turn are given the same duration, so change both through TurnSeconds.
        lockInput.Fire(TurnSeconds);
        lookAt.Fire(nearest.GetObject.Transform.Position, TurnSeconds);
        statistics.Fire("interface.enemy." + nearest.GetUid, 1);
    }
}

public sealed class UIStaticENSPanel : AbstractPanel
{
    private readonly Image _icon;
    internal readonly UISimpleButton _button = Buttons.Hud(Icons.Skull);

    public UIStaticENSPanel()
    {
        _icon = _button.Icon;
        Add(_button.Docked(HudRegion.BottomRight));
    }
}
