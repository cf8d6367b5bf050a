/*
 * Lets LongUnlockManager drive a lock's panel without knowing its layout: it supplies the storage,
 * texts, handlers and button states, and the panel draws them.
 */
using Survival.Inventory;

namespace Survival.Interaction;

/// <summary>A panel that shows a long unlock.</summary>
public interface ILongUnlockView
{
    LongUnlockType Type { get; }

    void Attach(Transform parent);
    void Detach();
    void Unlisten();
    void Refresh();
    /// <summary>
    /// Comes before Refresh and Listen, which work on the cell views prepared here.
    /// </summary>
    void Set(IStorage storage);
    void SetButton(bool enable);
    void SetOrdinaryDescription(string text);
    void SetItemsDescription(IEnumerable<string> sprites);

    /// <param name="texts">The final texts, not their keys.</param>
    void Listen(
        Action onClick,
        LongUnlockData.TextKeys texts,
        Action<int, IStorage> onInventoryDrag,
        Action onFill,
        string icon
    );
    IReadOnlyList<AbstractDragCell> GetCells();
    void SetFillButton(bool enable);
}
