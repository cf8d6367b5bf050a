using Survival.Inventory;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>A long unlock's picture, description, cells and buttons.</summary>
public class UILongUnlockPanel : AbstractPanel, ILongUnlockView
{
    private readonly Image? _image;
    private readonly Label _header = Labels.Title();
    private readonly Label _buttonText;
    private readonly Widget _grey = new Widget()
        .Floating(Anchor.Fill)
        .Skinned(new Skin(Theme.Night.WithAlpha(0.3f), 12))
        .Hidden();
    private readonly UISimpleButton _button = Buttons
        .Primary("")
        .Named("Done")
        .With(new InteractableComponent("DoneButton"));
    private readonly LongUnlockDescriptionBlock _descriptionBlock = new();

    // Dressed as the kit's plain button: with only a look of its own it shrank to its word.
    private readonly UISwitchButton2 _fillButton = new UISwitchButton2(
        Labels.Strong("Unlock.Fill").Centered(),
        Labels.Strong("Unlock.Fill").Centered().Tinted(Theme.Dimmed)
    )
        .Dressed(ButtonLook.Plain)
        .Named("Fill")
        .With(new InteractableComponent("FillButton"));
    private Injector? _di;
    private UIDragItem? _dragItem;
    private List<ItemObjectFindDescription>? _descriptions;

    /// <summary>The cells.</summary>
    protected readonly LockContainerDisplay _container = new();

    public UILongUnlockPanel()
        : this(null) { }

    /// <param name="body">What stands between the header and the buttons; the picture, the description and the cells when null.</param>
    protected UILongUnlockPanel(Func<LongUnlockDescriptionBlock, Widget>? body)
    {
        _buttonText = _button.Caption;
        _button.Add(_grey);
        if (body is null)
            _image = new Image(null, Sizes.Picture);
        Add(
            Parts.Well(
                _header,
                new Spacer(),
                body?.Invoke(_descriptionBlock)
                    ?? new Column { Parts.Showcase(_image!), _descriptionBlock, new Spacer(), _container, Extras },
                new Spacer(),
                Buttons.Row(_fillButton, _button)
            )
        );
    }

    public virtual LongUnlockType Type => LongUnlockType.SixItems;

    /// <summary>Room under the cells for what a variant adds.</summary>
    protected Column Extras { get; } = new();

    [Inject]
    private void Construct(Injector di) => _di = di;

    public void Listen(
        Action onClick,
        LongUnlockData.TextKeys texts,
        Action<int, IStorage> onInventoryDrag,
        Action onFill,
        string icon
    )
    {
        _fillButton.Listen(onFill);
        _button.Listen(onClick);
        _header.Text = texts.Header;
        _buttonText.Text = texts.Button;
        if (_image is not null)
            _image.SpriteName = icon;
        _container.Listen(onInventoryDrag, _dragItem ??= Resolve<UIDragItem>());
        SetIcon(icon);
    }

    public override void Unlisten()
    {
        _button.Unlisten();
        _fillButton.Unlisten();
        _container.Unlisten();
        base.Unlisten();
    }

    /// <summary>The cells, each with a trigger that explains its item; those of the last opening go.</summary>
    public virtual void Set(IStorage storage)
    {
        _container.Initialize(storage);
        _descriptions?.ForEach(trigger => trigger.Destroy());
        _descriptions = [];
        foreach (var (view, cell) in _container.Cells.Zip(storage.Cells))
        {
            var trigger =
                view.SceneObject.Get<ItemObjectFindDescription>()
                ?? view.SceneObject.Add(new ItemObjectFindDescription());
            _di?.Inject(trigger);
            trigger.SetItem(cell.Thing);
            _descriptions.Add(trigger);
        }
    }

    public virtual void Refresh() => _container.Refresh();

    /// <summary>Points each cell's trigger at the item the cell holds now.</summary>
    public void RefreshDescription(IStorage storage)
    {
        if (_descriptions is null || _descriptions.Count != storage.Length)
            return;
        foreach (var (trigger, cell) in _descriptions.Zip(storage.Cells))
            trigger.SetItem(cell.Thing);
    }

    public virtual void SetButton(bool enable)
    {
        _button.SetBlocked(!enable);
        _grey.Visible = !enable;
    }

    public void SetFillButton(bool enable) => _fillButton.Set(enable);

    public void SetOrdinaryDescription(string text) => _descriptionBlock.SetOrdinary(text);

    public void SetItemsDescription(IEnumerable<string> sprites) => _descriptionBlock.SetBlockWithItems(sprites);

    public IReadOnlyList<AbstractDragCell> GetCells() => _container.Cells;

    public virtual void SetIcon(string icon)
    {
        if (_image is not null)
            _image.SpriteName = icon;
    }
}

/// <summary>The panel that the game shows every lock in, in the design that the lock has or else the first.</summary>
public sealed class ModernLongUnlockPanel : UILongUnlockPanel, IModernLongUnlockView
{
    private readonly List<ModernPanelValue> _blocks;
    private ModernLongUnlockBlock _currentBlockView;

    public ModernLongUnlockPanel()
        : this(ModernLongUnlockBlock.Designs()) { }

    public ModernLongUnlockPanel(List<ModernPanelValue> blocks)
        : base(description => new Column { description, blocks.Select(block => block.View) }) =>
        (_blocks, _currentBlockView) = (blocks, blocks[0].View);

    public override LongUnlockType Type => LongUnlockType.Modern;

    public void SetData(LongUnlockData.LongUnlock row)
    {
        string chosen = _blocks.Exists(block => block.Uid == row.Uid) ? row.Uid : _blocks[0].Uid;
        foreach (var block in _blocks)
            if (block.View.Visible = block.Uid == chosen)
                _currentBlockView = block.View;
    }

    public override void Set(IStorage storage)
    {
        // The design's own cell views, which need not stand in the panel's row.
        _container.Cells = _currentBlockView.Cells;
        _container.Initialize(storage, _currentBlockView.CellsPlace);
    }

    public override void SetIcon(string icon) => _currentBlockView.Image.SpriteName = icon;
}

/// <summary>A panel that shows a lock in one of several designs.</summary>
public interface IModernLongUnlockView : ILongUnlockView
{
    void SetData(LongUnlockData.LongUnlock row);
}

/// <summary>A lock's design, known by the uid of the lock that it is for.</summary>
public sealed class ModernPanelValue(string uid, ModernLongUnlockBlock view)
{
    public string Uid = uid;
    public ModernLongUnlockBlock View = view;
}

/// <summary>One design of the long-unlock panel: the lock's picture, and the place of its cells.</summary>
public sealed class ModernLongUnlockBlock : Column
{
    public const string Building = "Building";
    public const string Wreck = "DestroyedRaft";

    public ModernLongUnlockBlock()
        : base(Ui.Gap.Large) => this.Centered();

    public Image Image = new(null, Sizes.Picture);
    public Row CellsPlace = new Row(Ui.Gap.Medium).Centered();

    /// <summary>Cell views the design was made with; more are made in <see cref="CellsPlace"/> as needed.</summary>
    public List<UICellForLock> Cells = [];

    /// <summary>A building in the camp: its picture above the cells.</summary>
    public static ModernLongUnlockBlock ForBuilding()
    {
        var block = new ModernLongUnlockBlock();
        return block.With(Parts.Showcase(block.Image), block.CellsPlace);
    }

    /// <summary>The wrecked raft at the crash site: its picture beside a column of the parts that it lacks.</summary>
    public static ModernLongUnlockBlock ForWreck()
    {
        var block = new ModernLongUnlockBlock();
        var column = new Column(Ui.Gap.Small).Centered();
        block.Cells.AddRange(Enumerable.Range(0, 3).Select(_ => new UICellForLock()));
        column.Add(block.Cells);
        return block.With(new Row(Ui.Gap.Large) { Parts.Showcase(block.Image), column, block.CellsPlace }.Centered());
    }

    public static List<ModernPanelValue> Designs() => [new(Building, ForBuilding()), new(Wreck, ForWreck())];
}
