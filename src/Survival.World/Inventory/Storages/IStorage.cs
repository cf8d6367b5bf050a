using Survival.Core;

namespace Survival.Inventory;

/// <summary>A row of cells with a uid. Listeners hear of a change only when somebody calls <see cref="Fire"/>.</summary>
public interface IStorage
{
    string Uid { get; }
    Cell[] Cells { get; }
    Cell? Selected { get; }
    int Length { get; }

    Cell? Find(ThingType kind);

    /// <summary>Empties the cells; a soft clear keeps special and indestructible items.</summary>
    void Clear(bool hardReset);
    void Listen(Action callback);
    void Unlisten(Action callback);
    void Fire();
    void Resize(int value);
}

/// <summary>Helpers over any storage.</summary>
public static class StorageUtils
{
    public static int CountUnblocked(this IStorage storage) => storage.Cells.Count(cell => !cell.IsBlocked);

    public static void UnBlockTo(this IStorage storage, int size)
    {
        for (var i = 0; i < size; i++)
            storage.Cells[i].IsBlocked = false;
    }
}
