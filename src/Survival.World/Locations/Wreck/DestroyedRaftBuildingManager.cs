using Survival.Core;
using Survival.Interaction;
using Survival.Player;

namespace Survival.Locations;

/// <summary>The courier's first raft: a wreck at level 0, whole at level 1.</summary>
public sealed class DestroyedRaftBuildingComponent(SwitcherWithChangeMaterials burnerSwitcher)
    : BaseBuildingComponent(BUILDING_UID)
{
    public const string BUILDING_UID = "DestroyedRaft";

    public readonly SwitcherWithChangeMaterials BurnerSwitcher = burnerSwitcher;
}

/// <summary>The first raft's burner, which is no station: its lever stands beside it.</summary>
public sealed class WreckBurner : Component;

/// <summary>Remembers that the wreck was repaired.</summary>
public sealed class DestroyedRaftSaver(IDataService data)
{
    private const string SaveKey = "destroyedRaft";

    public bool GetRepaired() => data.GetBool(SaveKey);

    public void Set(bool repaired) => data.SetBool(SaveKey, repaired);
}

/// <summary>Shows the wreck broken or whole, and lifts it.</summary>
public sealed class DestroyedRaftBuildingManager(DestroyedRaftSaver saver)
{
    private const float RiseHeight = 15,
        RiseTime = 25;

    public DestroyedRaftBuildingComponent? RaftBuilding { get; private set; }

    public void Init(SceneObject root)
    {
        RaftBuilding = root.GetInChildren<DestroyedRaftBuildingComponent>();
        // The location is made with every look of the wreck hidden, so the broken one is shown as well.
        SetState(saver.GetRepaired() ? 1 : 0);
    }

    public void SetState(int level) => RaftBuilding?.SetView(level);

    public void FlyUp()
    {
        if (RaftBuilding?.Transform is { } wreck)
            Tween
                .To(
                    () => wreck.Position.Y,
                    y => wreck.Position = wreck.Position with { Y = y },
                    wreck.Position.Y + RiseHeight,
                    RiseTime
                )
                .SetTarget(wreck);
    }
}

/// <summary>Makes the wreck whole once its materials are handed in.</summary>
public sealed class DestroyedRaftRepairManager : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const string Uid = DestroyedRaftBuildingComponent.BUILDING_UID;
    private const float ZoneLingers = 2;

    private readonly BaseBuildingsUpgradeAnimationManager _animations;
    private readonly DestroyedRaftPlaceManager _place;
    private readonly DestroyedRaftBuildingManager _wreck;
    private readonly BaseBuildingEnterPlaceDeactivate _deactivate;
    private readonly DestroyedRaftSaver _saver;

    public DestroyedRaftRepairManager(
        StatisticsHappened happened,
        BaseBuildingsUpgradeAnimationManager animations,
        DestroyedRaftPlaceManager place,
        DestroyedRaftBuildingManager wreck,
        BaseBuildingEnterPlaceDeactivate deactivate,
        DestroyedRaftSaver saver
    )
    {
        (_animations, _place, _wreck, _deactivate, _saver) = (animations, place, wreck, deactivate, saver);
        _subscriptions.Add(happened.Subscribe(OnStatistic));
    }

    private void OnStatistic(string key, int amount)
    {
        if (!key.StartsWith("repair.", StringComparison.Ordinal) || key.Split('.')[^1] != Uid)
            return;
        // Saved before the show, which a quit could cut short: the materials were handed in, and the wreck would be
        // left broken with nothing to repair it again.
        _saver.Set(true);
        _animations.Show(
            Uid,
            1,
            () =>
            {
                _wreck.SetState(1);
                Delay.Seconds(ZoneLingers, CloseZone);
            }
        );
    }

    private void CloseZone()
    {
        _place.DestroyedRaftComponent?.SetState(BaseBuildingEnterPlaceState.NoInteraction, false);
        _deactivate.Fire();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
