using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The base of a station panel that shows the station's storages as grids of cells, with a speed-up and a take-all button.</summary>
public abstract class UIStationAbstractPanel : AbstractPanel
{
    protected const string InputName = "Input";

    protected UIStationAbstractPanel() => Add(Layout.With(GridInput, Buttons.Row(SpeedUp, TakeAll)));

    protected Column Layout { get; } = Parts.Well();
    protected Grid GridInput { get; } = new(UIDragContainerDisplay.RowLength) { Justify = Align.Center };
    protected UISimpleButton SpeedUp { get; } = Buttons.Good("Station.SpeedUp", Icons.Fast);
    protected UISimpleButton TakeAll { get; } = Buttons.Primary("Station.TakeAll");
    protected UIDragItem? DragItem { get; private set; }

    /// <summary>By the part of a storage's uid that stands before its first dot.</summary>
    protected Dictionary<string, Container> Containers { get; } = [];

    public void Listen(Action onCollect, UIDragItem dragItem, Action onSpeedUp)
    {
        TakeAll.Listen(onCollect);
        SpeedUp.Listen(onSpeedUp);
        DragItem = dragItem;
    }

    public override void Unlisten()
    {
        TakeAll.Unlisten();
        SpeedUp.Unlisten();
    }

    /// <summary>Makes one widget for each cell of the storage. The derived panel decides which of them report clicks and drops.</summary>
    public virtual void ContainerListen(Action<int, IStorage>? onClick, Action<int, IStorage>? onDrag, IStorage storage)
    {
        if (ContainerOf(storage) is not { } container)
        {
            Log.Info($"[{GetType().Name}] No container for the storage {storage.Uid}");
            return;
        }
        if (container.Cells.Length == storage.Length)
            return;
        container.CellsGrid.ClearChildren();
        var prefix = storage.Uid.Split('.')[0];
        container.Cells =
        [
            .. storage.Cells.Select(
                (_, i) =>
                    container
                        .CellPrefab()
                        .With(new InteractableComponent(), new ItemObjectDescription())
                        .Named(prefix + i)
            ),
        ];
        container.CellsGrid.Add(container.Cells);
    }

    public virtual void ContainerUnlisten(IStorage storage) =>
        Array.ForEach(ContainerOf(storage)?.Cells ?? [], cell => cell.Unlisten());

    public virtual void Refresh(IStorage? storage)
    {
        if (storage is null)
            return;
        foreach (var (view, cell) in (ContainerOf(storage)?.Cells ?? []).Zip(storage.Cells))
        {
            view.Show(cell);
            view.SetBackground(cell.Thing?.BackgroundIcon);
        }
    }

    /// <summary>Leaves one input cell for each ingredient, showing what belongs in it.</summary>
    public virtual void OpenCraftWindow(StationRecipe? recipe)
    {
        foreach (var (i, view) in Containers[InputName].Cells.Index())
        {
            var line = recipe?.Consume.ElementAtOrDefault(i);
            view.Visible = line is not null;
            if (line?.Item is not { } item)
                continue;
            view.SceneObject.Require<ItemObjectDescription>().SetItem(item);
            view.SceneObject.Require<InteractableComponent>().SetComponentUid(InputName + item.Uid.Uid);
            view.SetBackground(item.Icon);
            if (!view.IsItem())
                view.Count.Text = $"{line.Amount}";
        }
    }

    public virtual void ShowButtonSpeedUp(bool show, bool noInternet) => SpeedUp.Visible = show;

    /// <summary>Minutes are not folded into hours.</summary>
    public virtual string Format(int seconds) =>
        Math.Abs(seconds) < 60 ? $"{seconds}" : $"{seconds / 60}:{Math.Abs(seconds % 60):00}";

    protected override void OnCreated()
    {
        base.OnCreated();
        ContainerRegister();
    }

    protected virtual void ContainerRegister() => Containers[InputName] = new(() => new UIDragItemCell(), GridInput);

    private Container? ContainerOf(IStorage storage) => Containers.GetValueOrDefault(storage.Uid.Split('.')[0]);

    /// <summary>The widgets of one storage and the grid that holds them.</summary>
    protected sealed record Container(Func<UIDragItemCell> CellPrefab, Grid CellsGrid)
    {
        public UIDragItemCell[] Cells { get; set; } = [];
    }
}
