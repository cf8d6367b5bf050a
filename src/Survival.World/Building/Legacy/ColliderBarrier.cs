/*
 * Fences the player in during the tutorial and takes the fence away once it is no longer needed.
 * OnStart removes it at once in the sandbox, after the tutorial, after enough launches or once a
 * Radar is crafted; otherwise OnUpdate keeps looking for a foundation below. Apart from the
 * sandbox case, removal goes through Remove, which also ends the subscription. Injection must come
 * before OnStart, or the missing services throw and the catch removes the barrier.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Building;

/// <summary>The earlier tutorial barrier, which watches for a floor under itself and warns the player who walks into it.</summary>
public sealed class ColliderBarrier(Collider block, Collider trigger) : Component, ITriggerListener
{
    /// <summary>
    /// The last launch count that keeps the barrier: at 2 it stays, at 3 it goes.
    /// </summary>
    private const int FencedLaunches = 2;

    private readonly Collider _block = block;
    private readonly Collider _trigger = trigger;
    private readonly float _updateTime = 0.2f;
    private int _foundationLayer;
    private float _startTime;
    private StatisticsManager? _statistics;
    private TutorialDone? _tutorialDone;
    private AlertsShow? _alertsShow;
    private IDisposable? _listening;

    [Inject]
    private void Inject(StatisticsManager statistics, TutorialDone tutorialDone, AlertsShow alertsShow) =>
        (_statistics, _tutorialDone, _alertsShow) = (statistics, tutorialDone, alertsShow);

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            _alertsShow!.Fire("ColliderBarrier");
    }

    protected override void OnStart()
    {
        if (SaveGameManager.SandboxEnabled)
        {
            SceneObject.Destroy();
            return;
        }
        try
        {
            _startTime = Time.Now;
            // Subscribed before the tests below, so that Remove has the subscription to end if one
            // of them succeeds.
            _listening = _tutorialDone!.Subscribe(Remove);
            if (
                StoryProgress.TutorialDone
                || _statistics!.Get("player.gameLaunch") > FencedLaunches
                || _statistics.Get("craft.item.Radar") > 0
            )
            {
                Remove(true);
                return;
            }
            _foundationLayer = Layers.Get("Foundation");
            CheckFoundation();
        }
        catch (Exception)
        {
            // A failed start removes the barrier, so that an error does not leave the player
            // fenced in.
            Remove(true);
        }
    }

    protected override void OnUpdate()
    {
        // Limits the ray cast to about five a second.
        if (Time.Now - _startTime < _updateTime)
            return;
        CheckFoundation();
        _startTime = Time.Now;
    }

    private void CheckFoundation()
    {
        if (_block.IsDestroyed)
            return;
        if (_statistics!.Get("craft.item.Radar") > 0)
            Remove(true);
        // An object without a ConstructionInstance gives a null element, which matches neither
        // name, so the barrier stays.
        if (
            Collisions.Raycast(Transform.Position, Vector3.Down, out var hit)
            && hit.Object.Layer == _foundationLayer
            && hit.Object.Get<ConstructionInstance>()?.Element is "ThatchFoundation" or "WoodenFoundation"
        )
        {
            Remove(true);
            return;
        }
        // Nothing suitable lies below, so colliders that were switched off come back on.
        if (!_block.Enabled)
            _block.Enabled = true;
        if (!_trigger.Enabled)
            _trigger.Enabled = true;
    }

    private void Remove(bool isTutorialDone)
    {
        // A signal of false is ignored, and so is a call after the object is destroyed.
        if (!isTutorialDone || SceneObject.IsDestroyed)
            return;
        _listening?.Dispose();
        _listening = null;
        SceneObject.Destroy();
    }
}

public sealed class ColliderBarrierOld : Component
{
    protected override void OnStart() => SceneObject.Destroy();
}
