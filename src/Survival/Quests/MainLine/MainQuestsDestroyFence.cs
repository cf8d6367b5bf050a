using Survival.Core;
using Survival.Player;

namespace Survival.Quests;

/// <summary>Breaking down the base's gate.</summary>
public sealed class MainQuestsDestroyFence(
    FinderInteractionObjects finder,
    StatisticsHappened happened,
    BaseRuins ruins,
    ActivityController activities,
    QuestGuide guide
) : MainQuestsExeWithObjectEnable("DestroyFence", Fence, finder), ITickable
{
    private const string Fence = "Fence1";

    /// <summary>Setting the gate up reports its saved damage as a hit, which must not raise the alert.</summary>
    private const float QuietSeconds = 7;

    private float _alertFrom;
    private float _nextCheck;
    private bool _hasLooked;

    public void Tick()
    {
        if (!IsRunning || _hasLooked || Time.Now < _nextCheck)
            return;
        _nextCheck = Time.Now + 1;
        if (ruins.Find(Fence) is not { } fence)
            return;
        _hasLooked = true;
        guide.TurnTo(fence.Transform.Position, 1);
    }

    protected override void OnStart()
    {
        _alertFrom = Time.RealTime + QuietSeconds;
        happened.Fire("create.gate.enemy", 1);
        base.OnStart();
    }

    [Inject]
    private void Listen(PlayerDoesDamage damage) => Keep(damage.Subscribe(OnPlayerDamage));

    private void OnPlayerDamage(SceneObject target, float damage)
    {
        if (
            Time.RealTime >= _alertFrom
            && target.Name.Contains("gate", StringComparison.OrdinalIgnoreCase)
            && activities.ActiveActivities[0] is null
        )
            guide.ShowAlert("MainQuest26.TakeAWeapon");
    }
}
