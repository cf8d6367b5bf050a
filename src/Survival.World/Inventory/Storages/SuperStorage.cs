/*
 * Joins several storages into one row by sharing their cell objects, so a change made through a
 * member shows here too. Length is summed from the members on each read, but Cells is gathered
 * once: after a member is resized, Resize must be called here as well. Find and Selected ask the
 * members in the order they were added, and the first hit wins.
 */
using Survival.Core;

namespace Survival.Inventory;

/// <summary>Several storages seen as one. The cells are the members' own.</summary>
public sealed class SuperStorage(string uid) : IStorage
{
    public string Uid => uid;
    public Cell[] Cells { get; private set; } = [];
    public List<IStorage> Containers { get; } = [];
    public Cell? Selected => Containers.Select(member => member.Selected).FirstOrDefault(cell => cell is not null);
    public int Length => Containers.Sum(member => member.Length);

    public void Add(IStorage storage)
    {
        if (storage == this)
            throw new InvalidOperationException("Circular dependency.");
        if (storage is SuperStorage)
            throw new InvalidOperationException("Do not put any SuperContainer into SuperContainers!");
        // With members of 10 and 4 cells, the second one's cell 0 gets index 10.
        Containers.Add(storage);
        if (Containers.Count == 1)
            Cells = storage.Cells;
        else
            Resize(0);
    }

    public Cell? Find(ThingType kind) =>
        Containers.Select(member => member.Find(kind)).FirstOrDefault(cell => cell is not null);

    public void Clear(bool hardReset) => Containers.ForEach(member => member.Clear(hardReset));

    /// <summary>
    /// Reaches the members present now; a storage added later does not get the callback. Fire then
    /// runs it once for each member that holds it.
    /// </summary>
    public void Listen(Action callback) => Containers.ForEach(member => member.Listen(callback));

    public void Unlisten(Action callback) => Containers.ForEach(member => member.Unlisten(callback));

    public void Fire() => Containers.ForEach(member => member.Fire());

    /// <summary>Gathers the members' current cells again; the argument means nothing here.</summary>
    public void Resize(int value) => Cells = [.. Containers.SelectMany(member => member.Cells)];
}
