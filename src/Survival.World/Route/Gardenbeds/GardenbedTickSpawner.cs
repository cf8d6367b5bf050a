/*
 * Turns queued lists of places into resources in the scene, a limited number per frame.
 * AddForCreate appends a block, and Tick works on the oldest one alone, so blocks finish in the
 * order they were added. What is made gathers under one holder and in Objects. When the
 * application quits, three larger passes push the work on.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Spreads the making of a strip of resources over frames.</summary>
public sealed class GardenbedTickSpawner(GardenbedObjectsData kinds, Lazy<MapLocationResourcesManager> markers)
    : IDisposable,
        ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly Queue<GardenbedBlockQueue> _blocks = [];
    private readonly Holder _holder = new("Gardenbeds");

    public List<GardenbedFabric.Value> Objects { get; } = [];

    public void AddForCreate(List<GardenbedTickCreateValue> values, Action onComplete, int perTick) =>
        _blocks.Enqueue(new(new(values), perTick, onComplete));

    /// <summary>
    /// Drops the waiting blocks without running their callbacks; resources already made stay in
    /// Objects.
    /// </summary>
    public void Stop() => _blocks.Clear();

    public void Tick() => Make(int.MinValue);

    [Inject]
    private void Subscribe(ApplicationQuit quit) => _subscriptions.Add(quit.Subscribe(OnInstantCreate));

    private void OnInstantCreate()
    {
        for (var i = 0; i < 3; i++)
            Make(1000);
    }

    private void Make(int atLeast)
    {
        if (!_blocks.TryPeek(out var block))
            return;
        // A uid without a prefab still uses up a turn: with a limit of 5 and one such uid, four
        // are made.
        for (var i = 0; i < Math.Max(atLeast, block.QuantityCreatePerTick) && block.Queue.TryDequeue(out var next); i++)
        {
            if (
                ResourceManager.GetPrefab(ResourceFolders.ResOnGardenbed, kinds.GetPrefab(next.Uid)) is not { } template
            )
                continue;
            var kind = kinds.Get(next.Uid)!;
            var resource = template.Build().Placed(next.Point, Rng.Range(0, 360));
            resource.Transform.LocalScale *= Rng.Range(0.65f, 1f);
            _holder.Object.Add(resource);
            markers.Value.CreateMarker(resource, next.Point);
            Objects.Add(new(next.Uid, next.Point, kind.Quantity, resource));
        }
        // The block leaves the queue before its callback runs; one added empty completes on its
        // first pass.
        if (block.Queue.Count == 0)
            _blocks.Dequeue().OnComplete();
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
