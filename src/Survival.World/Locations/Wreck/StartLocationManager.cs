/*
 * Waits for the location whose uid is SceneNames.START, then passes its root to the managers of
 * the zone, the upgrade animations and the wreck, and finally reports itself initialized. The zone
 * found there is kept by DestroyedRaftPlaceManager, through which other code reaches it to change
 * its state.
 */
using Survival.Core;
using Survival.Interaction;

namespace Survival.Locations;

/// <summary>Prepares the wreck when the crash site is created.</summary>
public sealed class StartLocationManager(
    DestroyedRaftPlaceManager place,
    BaseBuildingsUpgradeAnimationManager animations,
    DestroyedRaftBuildingManager wreck
) : IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly R3.ReactiveProperty<bool> _isInitialized = new();

    public bool IsInitialized => _isInitialized.Value;
    public R3.ReadOnlyReactiveProperty<bool> IsInitializedObservable => _isInitialized;

    [Inject]
    private void Subscribe(MapLocationCreated created) => _subscriptions.Add(created.Subscribe(OnCreated));

    private void OnCreated(string uid, SceneObject root)
    {
        if (uid != SceneNames.START)
            return;
        // The enter place was injected as it entered the scene.
        place.InitPlace(root.GetInChildren<BaseBuildingEnterPlaceComponent>());
        animations.Init(root);
        wreck.Init(root);
        // Set last, so that whoever observes it finds the zone, animations and wreck already
        // prepared.
        _isInitialized.Value = true;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>Holds the zone in front of the wreck.</summary>
public sealed class DestroyedRaftPlaceManager
{
    public BaseBuildingEnterPlaceComponent? DestroyedRaftComponent { get; private set; }

    /// <summary>
    /// A null place replaces the held one too, and the state change is then skipped.
    /// </summary>
    public void InitPlace(BaseBuildingEnterPlaceComponent? place) =>
        (DestroyedRaftComponent = place)?.SetState(BaseBuildingEnterPlaceState.NoInteraction, false);
}
