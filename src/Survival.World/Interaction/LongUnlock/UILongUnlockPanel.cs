using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A long unlock's picture, description, cells and buttons.</summary>
public class UILongUnlockPanel : AbstractPanel, ILongUnlockView
{
    private readonly Label _header = Labels.Title();
    private readonly Image _picture = new(null, Sizes.Picture);
    private readonly LongUnlockDescriptionBlock _description = new();
    private List<ItemObjectFindDescription> _descriptions = [];
    private readonly UISimpleButton _fill = Buttons.Plain("Unlock.Fill").With(new InteractableComponent("FillButton"));
    private readonly UISimpleButton _done = Buttons
        .Primary("")
        .Named("Done")
        .With(new InteractableComponent("DoneButton"));

    public UILongUnlockPanel()
        : this(null) { }

    /// <param name="body">What stands between the header and the buttons; the picture, the description and the cells when null.</param>
    protected UILongUnlockPanel(Func<LongUnlockDescriptionBlock, Widget>? body) =>
        Add(
            Parts.Well(
                _header,
                new Spacer(),
                body?.Invoke(_description)
                    ?? new Column { Parts.Showcase(_picture), _description, new Spacer(), Cells, Extras },
                new Spacer(),
                Buttons.Row(_fill, _done)
            )
        );

    public virtual LongUnlockType Type => LongUnlockType.SixItems;

    protected LockContainerDisplay Cells { get; } = new();

    /// <summary>Room under the cells for what a variant adds.</summary>
    protected Column Extras { get; } = new();

    public void Listen(
        Action onClick,
        LongUnlockData.TextKeys texts,
        Action<int, IStorage> onInventoryDrag,
        Action onFill,
        string icon
    )
    {
        (_header.Text, _done.Caption.Text, _picture.SpriteName) = (texts.Header, texts.Button, icon);
        _fill.Listen(onFill);
        _done.Listen(onClick);
        Cells.Listen(onInventoryDrag, Resolve<UIDragItem>());
        SetIcon(icon);
    }

    public virtual void SetIcon(string icon) => _picture.SpriteName = icon;

    public override void Unlisten()
    {
        _fill.Unlisten();
        _done.Unlisten();
        Cells.Unlisten();
    }

    /// <summary>The cells, each with a trigger that explains its item; those of the last opening go.</summary>
    public virtual void Set(IStorage storage)
    {
        Cells.Initialize(storage);
        _descriptions.ForEach(trigger => trigger.SceneObject.Destroy());
        _descriptions = [];
        foreach (var (view, cell) in Cells.Zip(storage.Cells))
        {
            var trigger = new ItemObjectFindDescription();
            view.Add(trigger);
            trigger.SetItem(cell.Thing);
            _descriptions.Add(trigger);
        }
    }

    public virtual void Refresh()
    {
        Cells.Refresh();
    }

    /// <summary>Points each cell's trigger at the item the cell holds now.</summary>
    public void RefreshDescription(IStorage storage)
    {
        if (_descriptions.Count != storage.Length)
            return;
        foreach (var (trigger, cell) in _descriptions.Zip(storage.Cells))
            trigger.SetItem(cell.Thing);
    }

    public virtual void SetButton(bool enable) => _done.SetBlocked(!enable);

    public void SetFillButton(bool enable) => _fill.SetBlocked(!enable);

    public void SetOrdinaryDescription(string text) => _description.SetOrdinary(text);

    public void SetItemsDescription(IEnumerable<string> sprites) => _description.SetBlockWithItems(sprites);

    public IReadOnlyList<AbstractDragCell> GetCells() => Cells.Cells;
}

/// <summary>The panel that the game shows every lock in, in the design that the lock has or else the first.</summary>
public sealed class ModernLongUnlockPanel : UILongUnlockPanel, IModernLongUnlockView
{
    private readonly List<ModernPanelValue> _blocks;
    private ModernLongUnlockBlock _currentBlockView;

    public ModernLongUnlockPanel()
        : this(ModernLongUnlockBlock.Designs()) { }

    public ModernLongUnlockPanel(List<ModernPanelValue> blocks)
        : base(description =>
        {
            blocks[0].View.DescriptionPlace.Add(description);
            return new Column { blocks.Select(block => block.View) };
        }) => (_blocks, _currentBlockView) = (blocks, blocks[0].View);

    public override LongUnlockType Type => LongUnlockType.Modern;

    /// <summary>The design that the lock being shown is drawn in.</summary>
    public string CurrentBlock => _blocks.Find(block => block.View == _currentBlockView)?.Uid ?? "";

    public void SetData(LongUnlockData.LongUnlock row)
    {
        string chosen = _blocks.Exists(block => block.Uid == row.Uid) ? row.Uid : _blocks[0].Uid;
        // The description is one widget, which goes with the design that is shown.
        var description = _currentBlockView.DescriptionPlace.Children.OfType<LongUnlockDescriptionBlock>().Single();
        foreach (var block in _blocks)
            if (block.View.Visible = block.Uid == chosen)
                _currentBlockView = block.View;
        _currentBlockView.DescriptionPlace.Add(description);
    }

    public override void Set(IStorage storage)
    {
        Cells.UseCells(_currentBlockView.Cells);
        Cells.Initialize(storage, _currentBlockView.CellsPlace);
    }

    public override void SetIcon(string icon) => _currentBlockView.Image.SpriteName = icon;
}

/// <summary>A panel that shows a lock in one of several designs.</summary>
public interface IModernLongUnlockView : ILongUnlockView
{
    void SetData(LongUnlockData.LongUnlock row);
}

/// <summary>A lock's design, known by the uid of the lock that it is for.</summary>
public sealed record ModernPanelValue(string Uid, ModernLongUnlockBlock View);

/// <summary>One design of the long-unlock panel: the lock's picture, and the place of its cells.</summary>
public sealed class ModernLongUnlockBlock : Column
{
    public const string Building = "Building";
    public const string Wreck = "DestroyedRaft";

    public ModernLongUnlockBlock()
        : base(Ui.Gap.Large) => this.Centered();

    public Image Image { get; } = new(null, Sizes.Picture);
    public Row CellsPlace { get; } = new Row(Ui.Gap.Medium).Centered();

    /// <summary>Where the panel puts the lock's description while this design is shown.</summary>
    public Column DescriptionPlace { get; } = new();

    /// <summary>Cell views the design was made with; more are made in <see cref="CellsPlace"/> as needed.</summary>
    public List<UICellForLock> Cells { get; } = [];

    /// <summary>A building in the camp: its picture above the cells.</summary>
    public static ModernLongUnlockBlock ForBuilding()
    {
        var block = new ModernLongUnlockBlock();
        return block.With(Parts.Showcase(block.Image), block.DescriptionPlace, block.CellsPlace);
    }

    /// <summary>The wrecked raft at the crash site: its picture beside a column of the parts that it lacks.</summary>
    public static ModernLongUnlockBlock ForWreck()
    {
        var block = new ModernLongUnlockBlock();
        block.CellsPlace.Visible = false;
        var column = new Column(Ui.Gap.Small).Centered();
        block.Cells.AddRange(Enumerable.Range(0, 3).Select(_ => new UICellForLock()));
        column.Add(block.Cells);
        return block.With(
            block.DescriptionPlace,
            new Row(Ui.Gap.Large) { Parts.Showcase(block.Image), column, block.CellsPlace }.Centered()
        );
    }

    public static List<ModernPanelValue> Designs() => [new(Building, ForBuilding()), new(Wreck, ForWreck())];
}
