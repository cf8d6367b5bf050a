using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Building;

/// <summary>The earlier tutorial barrier, which watches for a floor under itself and warns the player who walks into it.</summary>
public sealed class ColliderBarrier(Collider block, Collider trigger) : Component, ITriggerListener
{
    private const float UpdateTime = 0.2f;
    private const int FencedLaunches = 2;

    private IDisposable? _subscription;
    private float _nextTest;

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            Resolve<AlertsShow>().Fire("ColliderBarrier");
    }

    protected override void OnStart()
    {
        if (SaveGameManager.SandboxEnabled)
        {
            SceneObject.Destroy();
            return;
        }
        _subscription = Resolve<TutorialDone>().Subscribe(RemoveIf);
        var statistics = Resolve<StatisticsManager>();
        RemoveIf(
            StoryProgress.TutorialDone
                || statistics.Get("player.gameLaunch") > FencedLaunches
                || statistics.Get("craft.item.Radar") > 0
        );
    }

    protected override void OnDestroyed() => _subscription?.Dispose();

    protected override void OnUpdate()
    {
        if (Time.Now < _nextTest)
            return;
        _nextTest = Time.Now + UpdateTime;
        var isOverFloor =
            Collisions.Raycast(Transform.Position, Vector3.Down, out var hit)
            && hit.Object.Layer == Layers.Get("Foundation")
            && hit.Object.Get<ConstructionInstance>()?.Element is "ThatchFoundation" or "WoodenFoundation";
        RemoveIf(isOverFloor || Resolve<StatisticsManager>().Get("craft.item.Radar") > 0);
        block.Enabled = trigger.Enabled = !isOverFloor;
    }

    private void RemoveIf(bool isNeedless)
    {
        if (isNeedless)
            SceneObject.Destroy();
    }
}

public sealed class ColliderBarrierOld : Component
{
    protected override void OnStart() => SceneObject.Destroy();
}
