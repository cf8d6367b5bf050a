using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A panel of the backpack window whose storages, filters and redraw are with the selection hub while it listens.</summary>
public abstract class SelectingPanel(string uid, AbstractPanel view, SelectionManager selection) : IBackpack
{
    private IStorage[]? _registered;

    public string Uid => uid;
    protected SelectionManager Selection => selection;
    protected bool IsListening => _registered is not null;
    protected abstract IStorage[] Storages { get; }

    public virtual void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Listen()
    {
        if (_registered is not null)
            return;
        _registered = [];
        OnListen();
        RegisterStorages();
        selection.Listen(Refresh);
        selection.Filter(Filter);
        selection.PutFilter(PutFilter);
        OnListened();
    }

    public void Unlisten()
    {
        if (_registered is null)
            return;
        selection.Unlisten(Refresh);
        selection.Unfilter(Filter);
        selection.PutUnfilter(PutFilter);
        selection.Unregister(_registered);
        _registered = null;
        view.Unlisten();
        OnUnlisten();
    }

    protected abstract void OnListen();

    /// <summary>The last step of listening, once the storages are with the hub; by default the selection is dropped.</summary>
    protected virtual void OnListened() => selection.Deselect();

    protected virtual void OnUnlisten() { }

    public abstract void Refresh();

    protected virtual bool Filter(Cell? cell, int index, CellContainer container) => true;

    protected virtual bool PutFilter(PutFilterData move) => true;

    protected void OnClick(int index, IStorage storage) => selection.OnClick(index, storage);

    protected void OnDrop(int index, IStorage storage) => selection.OnDrag(index, storage);

    /// <summary>Brings the hub in line with <see cref="Storages"/>, which may change while the panel is open.</summary>
    protected void RegisterStorages()
    {
        if (_registered is null)
            return;
        var current = Storages;
        selection.Unregister([.. _registered.Except(current)]);
        selection.Register([.. current.Except(_registered)]);
        _registered = current;
    }
}
