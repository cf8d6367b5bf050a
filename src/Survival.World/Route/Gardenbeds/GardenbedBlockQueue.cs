using Survival.Locations;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Resources to be made a few each frame, and what to do when they all stand.</summary>
public sealed class GardenbedBlockQueue(
    Queue<GardenbedTickCreateValue> queue,
    int quantityCreatePerTick,
    Action onComplete
)
{
    public Queue<GardenbedTickCreateValue> Queue = queue;
    public int QuantityCreatePerTick = quantityCreatePerTick;
    public Action OnComplete = onComplete;
}
