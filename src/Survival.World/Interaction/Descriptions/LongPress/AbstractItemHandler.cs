namespace Survival.Interaction;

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
