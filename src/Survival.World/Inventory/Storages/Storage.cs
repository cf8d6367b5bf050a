/*
 * Keeps a row of cells and a list of callbacks. Clearing, resizing or writing to a cell tells
 * nobody: the caller must call Fire afterwards for the listeners to run. Resize replaces the array
 * but carries the cell objects over, so a kept cell stays valid while an earlier reference to
 * Cells goes stale.
 */
using Survival.Core;

namespace Survival.Inventory;

/// <summary>A storage that owns its cells.</summary>
public sealed class Storage : IStorage
{
    private readonly List<Action> _listeners = [];

    public Storage(Settings settings)
    {
        Uid = settings.Uid;
        Resizable = settings.Resizable;
        Resize(settings.Size);
        // Zero means no locking step at all. With Size 10 and UnblockedCells 4, indexes 4 to 9 are
        // locked.
        if (settings.UnblockedCells != 0)
            foreach (var cell in Cells.Skip(settings.UnblockedCells))
                cell.IsBlocked = true;
    }

    public string Uid { get; }
    public bool Resizable { get; }
    public Cell[] Cells { get; private set; } = [];
    public Cell? Selected => Array.Find(Cells, cell => cell.Selected);
    public int Length => Cells.Length;

    public Cell? Find(ThingType kind) => Array.Find(Cells, cell => cell.Contains(kind));

    public void Clear(bool hardReset)
    {
        foreach (var cell in Cells)
            if (hardReset || cell.Thing?.IsLosable() == true)
                cell.Reset();
    }

    /// <summary>A soft clear that spares the first <paramref name="after"/> stacks.</summary>
    public void ClearAfterCells(int after)
    {
        // The filter comes before the skip, so only losable stacks count towards the limit; empty
        // cells and kept items do not use it up.
        foreach (var cell in Cells.Where(cell => cell.Thing?.IsLosable() == true).Skip(after))
            cell.Reset();
    }

    public void Listen(Action callback)
    {
        if (!_listeners.Contains(callback))
            _listeners.Add(callback);
    }

    public void Unlisten(Action callback) => _listeners.Remove(callback);

    public void Fire()
    {
        // A listener that changes the list during the loop makes the enumerator throw
        // InvalidOperationException; this is logged and the remaining listeners are not called.
        try
        {
            foreach (var listener in _listeners)
                listener();
        }
        catch (InvalidOperationException error)
        {
            Log.Error("Error in Storage.Fire " + error.Message);
        }
    }

    /// <summary>
    /// Growing from 4 to 6 keeps cells 0 to 3 and adds two new ones; shrinking drops the tail cells
    /// with their contents.
    /// </summary>
    public void Resize(int value) =>
        Cells = [.. Enumerable.Range(0, value).Select(i => i < Cells.Length ? Cells[i] : new Cell())];

    public void ResizeOnDelta(int delta) => Resize(Length + delta);

    /// <summary>How a storage is made. With <see cref="UnblockedCells"/> above 0, the cells from that index on start locked.</summary>
    public sealed class Settings
    {
        public string Uid = "";
        public int Size;
        public bool Resizable;
        public int UnblockedCells;
    }
}
