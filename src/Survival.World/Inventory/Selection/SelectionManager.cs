using Survival.Core;
using Survival.Locations;

namespace Survival.Inventory;

/// <summary>Turns taps and drops on the cells of every open panel into changes of their storages.</summary>
public sealed class SelectionManager : IDisposable
{
    private readonly List<CellContainer> _containers = [];
    private readonly List<Func<Cell?, int, CellContainer, bool>> _filters = [];
    private readonly List<Func<PutFilterData, bool>> _putFilter = [];
    private readonly List<Action> _listeners = [];
    private readonly ContainersFactory _factory;
    private readonly Consumator _consumator;
    private readonly Lazy<DropContainerManager> _dropContainers;
    private readonly DublonSignals _dublonSignals;
    private readonly PerkAddSignal _perkAddSignal;
    private readonly StatisticsAdd _statistics;
    private readonly IDisposable _crafted;
    private readonly IDisposable _refreshed;

    public SelectionManager(
        ContainersFactory factory,
        Consumator consumator,
        Lazy<DropContainerManager> dropContainers,
        DublonSignals dublonSignals,
        PerkAddSignal perkAddSignal,
        StatisticsAdd statistics,
        ItemCrafted itemCrafted,
        ItemsRefresh itemsRefresh
    )
    {
        (_factory, _consumator, _dropContainers, _dublonSignals, _perkAddSignal, _statistics) = (
            factory,
            consumator,
            dropContainers,
            dublonSignals,
            perkAddSignal,
            statistics
        );
        _crafted = itemCrafted.Subscribe(Refresh);
        // The inventory's contents changed from elsewhere (the mail's Take, a reward): the signal that says so had no
        // listener, and an open inventory went on showing the old counts.
        _refreshed = itemsRefresh.Subscribe(Redraw);
    }

    public Cell? Selected;
    public CellContainer? SelectedContainer;

    public void Dispose()
    {
        _crafted.Dispose();
        _refreshed.Dispose();
    }

    public void Register(params IStorage[] storages) =>
        _containers.AddRange(storages.Select(storage => _factory.Cell(storage)));

    public void RegisterLongUnlock(params IStorage[] storages) =>
        _containers.AddRange(storages.Select(_factory.LongUnlock));

    public void Unregister(params IStorage[] storages)
    {
        foreach (var storage in storages)
        {
            if (Get(storage) is not { } view)
                continue;
            view.Deselect();
            _containers.Remove(view);
        }
    }

    public bool IsRegistered(string uid) => _containers.Exists(view => view.Storage.Uid == uid);

    public CellContainer? Get(IStorage storage) => _containers.Find(view => view.Storage.Uid == storage.Uid);

    public void Filter(Func<Cell?, int, CellContainer, bool> predicate) => _filters.Add(predicate);

    public void Unfilter(Func<Cell?, int, CellContainer, bool> predicate) => _filters.Remove(predicate);

    public void PutFilter(Func<PutFilterData, bool> predicate) => _putFilter.Add(predicate);

    public void PutUnfilter(Func<PutFilterData, bool> predicate) => _putFilter.Remove(predicate);

    public void Listen(params Action[] callbacks) => _listeners.AddRange(callbacks);

    public void Unlisten(params Action[] callbacks) =>
        Array.ForEach(callbacks, callback => _listeners.Remove(callback));

    public bool OnClick(int index, IStorage storage)
    {
        if (Get(storage) is not { } view || !ReleaseFor(view.At(index), index, view))
            return false;
        if (GetSelected()?.Thing is null)
        {
            Mark(index, view);
            if (Selected?.Thing is { } item)
                _statistics.Fire("inventory.click." + item.Uid.Uid, 1);
        }
        Redraw();
        return true;
    }

    /// <summary>Selects a cell from code.</summary>
    public void Select(int index, IStorage storage)
    {
        if (Get(storage) is not { } view || !ReleaseFor(Selected, index, view))
            return;
        Mark(index, view);
        Redraw();
    }

    /// <summary>Drops the selected cell on a cell. True also when only the way back of a swap was refused.</summary>
    public bool OnDrag(int index, IStorage storage)
    {
        if (Get(storage) is not { } to)
            return false;
        if (!MaySelect(Selected, index, to))
            return Refuse();
        to.Deselect();
        if (Selected is { } giving && SelectedContainer is { } from)
        {
            var receiving = to.At(index);
            if (!MayMove(receiving, giving, index, to, from))
                return Refuse();
            if (
                !IsGetSpecificItem(giving, from)
                && (receiving?.Thing is null || MayMove(giving, receiving, from.GetIndex(giving), from, to))
            )
                to.SwapOrCombine(index, giving, from);
            from.Storage.Fire();
            Deselect();
        }
        Redraw();
        return true;
    }

    public void Deselect()
    {
        Selected = null;
        if (SelectedContainer is not null)
        {
            SelectedContainer.Deselect();
            SelectedContainer = null;
            _statistics.Fire("cell.deselected", 1);
        }
        Refresh();
    }

    /// <summary>Clears the marks on the cells but keeps the selection itself.</summary>
    public void Refresh()
    {
        _containers.ForEach(view => view.Deselect());
        Redraw();
    }

    public void Redraw()
    {
        foreach (var listener in _listeners.ToArray())
            listener();
    }

    public Cell? GetSelected()
    {
        if (Selected is not null)
            return Selected;
        foreach (var view in _containers)
        {
            SelectedContainer = view;
            if (view.Selected() is { } marked)
                return marked;
        }
        return null;
    }

    public int GetIndex() => SelectedContainer?.GetIndex(Selected) ?? -1;

    public void OnConsume()
    {
        if (GetSelected() is not { } cell)
            return;
        _consumator.Consume(cell);
        SelectedContainer?.Storage.Fire();
        if (cell.Thing is null)
            Refresh();
        else
            Redraw();
    }

    public void OnRemove()
    {
        if (GetSelected() is { Thing.IsDesctructable: true } cell)
        {
            cell.Reset();
            SelectedContainer?.Storage.Fire();
        }
        Refresh();
    }

    public bool IsSelectedDesctructable() => Selected is { Thing.IsDesctructable: true };

    // Lets go of the old selection. A refused cell can still be selected when there was none.
    private bool ReleaseFor(Cell? cell, int index, CellContainer view)
    {
        var allowed = MaySelect(cell, index, view);
        if (Selected is null)
            return true;
        Deselect();
        return allowed;
    }

    private void Mark(int index, CellContainer view)
    {
        view.Select(index);
        Selected = GetSelected();
        SelectedContainer = view;
    }

    /// <summary>
    /// Takes a stack of dublons or perk cards from the marked cell of the container it is dragged from, and counts it.
    /// True for dublons, whose drop moves nothing else; perk cards go on as a drop of the emptied cell. When no cell of
    /// that container is marked any more (a drop within the same container), nothing is taken.
    /// </summary>
    private bool IsGetSpecificItem(Cell giving, CellContainer from)
    {
        if (giving.Thing is not { } item)
            return false;
        var isDublon = item.Uid.Is(KnownItems.Dublon);
        if (!isDublon && item.Kind != ThingClass.Perk)
            return false;
        var cells = from.Storage.Cells;
        var index = Array.FindIndex(cells, cell => cell.Selected) is var marked and >= 0 ? marked : cells.Length;
        var (quantity, source) = (giving.Quantity, _dropContainers.Value.Current?.Uid ?? "");
        if (from.Remove(index, item.Uid, quantity))
        {
            if (isDublon)
                _dublonSignals.DublonAdd.Fire(quantity, source);
            else
                _perkAddSignal.Fire(quantity, source);
        }
        return isDublon;
    }

    private bool Refuse()
    {
        Deselect();
        return false;
    }

    private bool MaySelect(Cell? cell, int index, CellContainer view) =>
        _filters.TrueForAll(filter => filter(cell, index, view));

    private bool MayMove(Cell? receiving, Cell giving, int indexTo, CellContainer to, CellContainer from)
    {
        var move = new PutFilterData
        {
            Cell = receiving,
            IndexFrom = from.GetIndex(giving),
            ContainerFrom = from,
            IndexTo = indexTo,
            ContainerTo = to,
        };
        return _putFilter.TrueForAll(filter => filter(move));
    }
}
