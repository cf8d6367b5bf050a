using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The base of a station panel that shows the station's storages as grids of cells, with a speed-up and a take-all button.</summary>
public abstract class UIStationAbstractPanel : AbstractPanel
{
    protected const string InputName = "Input";

    // No container is kept: a widget is injected as it enters the scene.
    protected readonly Func<UIDragItemCell> _cellInputPrefab = () => new UIDragItemCell();
    protected readonly Grid _gridInput = new(UIDragContainerDisplay.RowLength) { Justify = Align.Center };
    protected readonly UISwitchButton2 _speedUp = new SpeedUpButton();
    protected readonly UISimpleButton _takeAll = Buttons.Primary("Station.TakeAll");
    protected UIDragItem? _dragItem;
    protected readonly Dictionary<UIDragItemCell, ItemObjectDescription?> _descriptions = [];

    /// <summary>By the part of a storage's uid that stands before its first dot.</summary>
    protected readonly Dictionary<string, Container> _containers = [];

    /// <summary>The panel's frame, which the derived panels fill.</summary>
    protected readonly Column _layout = Parts.Well();

    protected UIStationAbstractPanel() => Add(_layout.With(_gridInput, Buttons.Row(_speedUp, _takeAll)));

    public void Listen(Action onCollect, UIDragItem dragItem, Action onSpeedUp)
    {
        _takeAll.Listen(onCollect);
        _speedUp.Listen(onSpeedUp);
        _dragItem = dragItem;
    }

    public override void Unlisten()
    {
        _takeAll.Unlisten();
        _speedUp.Unlisten();
    }

    /// <summary>Makes one widget for each cell of the storage. The derived panel decides which of them report clicks and drops.</summary>
    public virtual void ContainerListen(Action<int, IStorage>? onClick, Action<int, IStorage>? onDrag, IStorage storage)
    {
        if (ContainerOf(storage) is not { } container)
        {
            Log.Info($"[{GetType().Name}] No container for the storage {storage.Uid}");
            return;
        }
        if (container.Cells.Length != storage.Length)
            container.Cells = new UIDragItemCell[storage.Length];
        container.Interactable = new InteractableComponent?[storage.Length];
        var prefix = storage.Uid.Split('.')[0];
        for (var i = 0; i < storage.Length; i++)
        {
            if (container.Cells[i] is null)
            {
                container.Cells[i] = container
                    .CellPrefab()
                    .With(new InteractableComponent(), new ItemObjectDescription())
                    .Named(prefix + i);
                container.CellsGrid.Add(container.Cells[i]);
            }
            container.Interactable[i] = container.Cells[i].SceneObject.Get<InteractableComponent>();
            _descriptions[container.Cells[i]] = container.Cells[i].SceneObject.Get<ItemObjectDescription>();
        }
    }

    public virtual void ContainerUnlisten(IStorage storage) =>
        Array.ForEach(ContainerOf(storage)?.Cells ?? [], cell => cell.Unlisten());

    public virtual void Refresh(IStorage? storage)
    {
        if (storage is null)
            return;
        foreach (var (view, cell) in (ContainerOf(storage)?.Cells ?? []).Zip(storage.Cells))
            if (cell.Thing is { } item)
            {
                view.Set(cell);
                view.SetBackground(item.BackgroundIcon);
                view.IsSelected = cell.Selected;
            }
            else
            {
                view.Clear();
                view.SetBackground(null);
            }
    }

    /// <summary>Leaves one input cell for each ingredient, showing what belongs in it.</summary>
    public virtual void OpenCraftWindow(StationRecipe? recipe)
    {
        var input = _containers[InputName];
        foreach (var (i, view) in input.Cells.Index())
        {
            var line = recipe?.Consume.ElementAtOrDefault(i);
            view.Visible = line is not null;
            if (line is null)
                continue;
            _descriptions.GetValueOrDefault(view)?.SetItem(line.Item);
            input.Interactable.ElementAtOrDefault(i)?.SetComponentUid(InputName + line.Thing.Uid);
            view.SetBackground(line.Item?.Icon);
            view.Count.Text = $"{line.Amount}";
        }
    }

    public virtual void ShowButtonSpeedUp(bool show, bool noInternet) => _speedUp.Visible = show;

    /// <summary>
    /// Minutes are not folded into hours. The seconds of a time gone past are written without their sign, which the
    /// minutes already carry: "-2:05", not "-2:0-5".
    /// </summary>
    public virtual string Format(int seconds) =>
        Math.Abs(seconds) < 60 ? $"{seconds}" : $"{seconds / 60}:{Math.Abs(seconds % 60):00}";

    protected override void OnCreated()
    {
        base.OnCreated();
        ContainerRegister();
    }

    protected virtual void ContainerRegister() => _containers[InputName] = new(_cellInputPrefab, _gridInput);

    private Container? ContainerOf(IStorage storage) => _containers.GetValueOrDefault(storage.Uid.Split('.')[0]);

    /// <summary>The widgets of one storage and the grid that holds them.</summary>
    protected sealed class Container(Func<UIDragItemCell> cellPrefab, Grid cellsGrid)
    {
        public Func<UIDragItemCell> CellPrefab = cellPrefab;
        public UIDragItemCell[] Cells = [];
        public InteractableComponent?[] Interactable = [];
        public Grid CellsGrid = cellsGrid;
    }
}

/// <summary>The speed-up button: bright while there is something to hurry, plain while not.</summary>
public sealed class SpeedUpButton : UISwitchButton2
{
    public SpeedUpButton()
        : base(null, null) => this.Dressed(ButtonLook.Good, "Station.SpeedUp", Icons.Fast);

    public override void Set(bool enable) => Look = enable ? ButtonLook.Good : ButtonLook.Plain;
}
