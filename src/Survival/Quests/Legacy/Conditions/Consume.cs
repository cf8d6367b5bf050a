/*
 * Latches to complete on the first consumed item, whichever it is, and stays so; Initialize has to
 * run first, since it subscribes the handler.
 */
using Survival.Inventory;

namespace Survival.Quests.Conditions;

/// <summary>Met once the player has eaten or drunk something.</summary>
public sealed class Consume(Inventory.Consume consumed) : AbstractCondition
{
    private bool _isComplete;

    public override void Initialize() => consumed.Listen(OnComplete);

    public void OnComplete(Item item) => _isComplete = true;

    public override bool IsComplete() => _isComplete;

    public override bool IsActual() => false;

    public override void Destroy() { }
}
