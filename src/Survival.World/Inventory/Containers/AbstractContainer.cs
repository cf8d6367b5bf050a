/*
 * Answers questions about one storage and passes selection, clearing and listeners on to it, so
 * several views can stand over the same storage and see the same cells. A derived view alters
 * cells first and then returns Changed(), which tells the listeners.
 */
using Survival.Core;

namespace Survival.Inventory;

/// <summary>A stateless view that moves items in and out of one storage.</summary>
public abstract class AbstractContainer(IStorage storage, Items database)
{
    public IStorage Storage { get; } = storage;
    protected readonly Items _database = database;

    public Cell? Selected() => Storage.Selected;

    public bool Contains(ThingType value) => value != Item.None && Storage.Find(value) is not null;

    /// <summary>
    /// The text "null" counts as no item, just like null and empty text.
    /// </summary>
    public bool Contains(string? value) =>
        value is not (null or "" or "null") && Storage.Find(new ThingType(value)) is not null;

    public bool ContainsThingUse(ThingUse value) => Array.Exists(Storage.Cells, cell => cell.EqualByThingClass(value));

    public void ClearAll() => Storage.Clear(true);

    /// <summary>
    /// Room left in a part-filled stack does not count.
    /// </summary>
    public bool Full() => Array.Find(Storage.Cells, one => one.IsEmpty()) is null;

    public void Deselect() => Storage.Selected?.Selected = false;

    public void Listen(Action callback) => Storage.Listen(callback);

    public void Unlisten(Action callback) => Storage.Unlisten(callback);

    /// <summary>Tells the listeners and reports success.</summary>
    protected bool Changed()
    {
        Storage.Fire();
        return true;
    }
}
