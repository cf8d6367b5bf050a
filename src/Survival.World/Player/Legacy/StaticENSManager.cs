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
) : AbstractPanelManager(view), IHud
{
    private const float TurnSeconds = 0.1f;

    private readonly List<IEnemyManager> _enemies = [];
    private IDisposable? _subscriptions;

    public override string Uid => nameof(StaticENSManager);

    public override void Listen()
    {
        view.Button.Listen(TurnToNearest);
        _subscriptions ??= R3.Disposable.Combine(created.Subscribe(_enemies.Add), destroyed.Subscribe(OnDestroyed));
    }

    public override void Unlisten()
    {
        view.Button.Unlisten();
        _subscriptions?.Dispose();
        _subscriptions = null;
    }

    private void OnDestroyed(IEnemyManager enemy, bool unloadScene)
    {
        if (unloadScene)
            return;
        statistics.Fire("player.kill." + enemy.GetTruncateUid, 1);
        _enemies.Remove(enemy);
    }

    private void TurnToNearest()
    {
        if (
            _enemies.MinBy(enemy => Vector3.DistanceSquared(enemy.GetObject.Transform.Position, player.Position))
            is not { } nearest
        )
            return;
        lockInput.Fire(TurnSeconds);
        lookAt.Fire(nearest.GetObject.Transform.Position, TurnSeconds);
        statistics.Fire("interface.enemy." + nearest.GetUid, 1);
    }
}

public sealed class UIStaticENSPanel : AbstractPanel
{
    public UIStaticENSPanel() => Add(Button.Docked(HudRegion.BottomRight));

    public UISimpleButton Button { get; } = Buttons.Hud(Icons.Skull);
}
