using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Eats or drinks the pressed cell's item.</summary>
public sealed class ConsumeActivity(Consumator consumator) : IActivity
{
    public ThingUse Type => ThingUse.Consume;

    public void Act(Cell? cell) => consumator.Consume(cell);
}
