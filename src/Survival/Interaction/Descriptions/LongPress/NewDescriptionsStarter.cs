using Survival.Crafting;
using Survival.Shop;

namespace Survival.Interaction;

/// <summary>Knows how to describe one kind of cell.</summary>
public interface IDescriptionHandler
{
    bool Check(SceneObject cell);
    void Act(SceneObject cell, ClickType type);
}

/// <summary>Hands a held cell to the first handler that recognises it.</summary>
public sealed class NewDescriptionsStarter : Subscriber
{
    public NewDescriptionsStarter(NewDescriptionsSignal signal, List<IDescriptionHandler> handlers) =>
        Keep(signal.Subscribe((cell, type) => handlers.Find(handler => handler.Check(cell))?.Act(cell, type)));
}

/// <summary>Describes the item that a cell shows.</summary>
public abstract class AbstractItemHandler(ItemDescriptionWindowManager window) : IDescriptionHandler
{
    public bool Check(SceneObject cell) => !string.IsNullOrEmpty(Get(cell));

    public void Act(SceneObject cell, ClickType type)
    {
        if (type == ClickType.Up)
            window.StartCloseTimer();
        else if (type == ClickType.Drag)
            window.OnClose();
        else if (Get(cell) is { } uid)
            window.Show(cell.Require<Widget>(), uid);
    }

    /// <summary>The uid of the cell's item, or null when this is not the handler's kind of cell.</summary>
    protected abstract string? Get(SceneObject cell);
}

public sealed class ItemHandler(ItemDescriptionWindowManager window) : AbstractItemHandler(window)
{
    protected override string? Get(SceneObject cell) => cell.Get<AbstractDragCell>()?.Item?.Uid;
}

public sealed class ItemHandler2(ItemDescriptionWindowManager window) : AbstractItemHandler(window)
{
    protected override string? Get(SceneObject cell) => cell.Get<UIUpgradableResultSlot>()?.Item?.Uid;
}

public sealed class ItemHandler3(ItemDescriptionWindowManager window) : AbstractItemHandler(window)
{
    protected override string? Get(SceneObject cell) => cell.Get<UISimpleCell>()?.ItemUid;
}
