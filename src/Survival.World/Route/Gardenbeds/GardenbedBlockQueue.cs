using Survival.Locations;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Resources to be made a few each frame, and what to do when they all stand.</summary>
public sealed record GardenbedBlockQueue(
    Queue<GardenbedTickCreateValue> Queue,
    int QuantityCreatePerTick,
    Action OnComplete
);
