using Survival.Crafting;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The cells of a container with a header, a line that says what they are and the button that takes them all.</summary>
public sealed class UIDropContainerPanel : AbstractPanel
{
    private const string TakeAllUid = "TakeAll";

    private readonly Label _header = Labels.Heading().OneLine();
    private readonly TextLocalization _button;
    private readonly TextLocalization _descr;
    private readonly UIDragContainerDisplay _inventory = new UIDragContainerDisplay { Justify = Align.Center }.Named(
        "Loot"
    );
    private readonly UISimpleButton _onTakeAll = Buttons
        .Primary(null, Icons.ArrowLeft)
        .Named("CollectAll")
        .WithKey(Key.E);
    private readonly UISimpleButton _onDouble = Buttons.Video("Buttons.Double").Named("Double");
    private readonly UISimpleButton _bank = Buttons.Icon(Icons.Shop).Named("Bank").Sized(40);
    private readonly InventoryFullHint _inventoryFull = new();

    // Names the take-all button for the hint that points at it, while there is anything to take.
    private readonly InteractableComponent _takeAllTarget = new(TakeAllUid);
    private Action? _onQuit;
    private bool _onListen;

    public UIDropContainerPanel()
    {
        var descr = Labels.Muted().Centered();
        (_button, _descr) = (
            UiTextLocalization.Of(_onTakeAll.Caption).Localization,
            UiTextLocalization.Of(descr).Localization
        );
        _onTakeAll.With(_takeAllTarget);
        var well = Parts.Well(new Row { _header.Grow(), _bank }.Tall(40), descr, Parts.Scrolling(_inventory).Grow());
        Add(
            new Column
            {
                well.Grow().With(_inventoryFull),
                new Row { _onTakeAll.Grow(), _onDouble.Hidden() },
            }
        );
    }

    /// <summary>The grid shows every cell of the storage, blocked ones as blocked.</summary>
    public void Set(IStorage storage) => _inventory.Initialize(storage, true);

    /// <summary>
    /// An empty <paramref name="buttonKey"/> gives the button the plain "Take all"; an empty
    /// <paramref name="descriptionKey"/> the plain line over a container's contents.
    /// </summary>
    public void Listen(
        Action? onTakeAll,
        Action? onDouble,
        Action<int, IStorage>? onClick,
        Action<int, IStorage>? onDrop,
        UIDragItem? dragItem,
        Action? onQuit,
        string buttonKey,
        string descriptionKey
    )
    {
        _inventory.Listen(onClick, onDrop, dragItem);
        if (string.IsNullOrEmpty(buttonKey))
            _button.Set("Station", "Chest.CollectAll");
        else
            _button.Set("Buttons", buttonKey);
        _descr.Set("Interface", string.IsNullOrEmpty(descriptionKey) ? "ContainerOpened.Description" : descriptionKey);
        _onTakeAll.Listen(onTakeAll);
        _onDouble.Listen(onDouble);
        _inventoryFull.Visible = false;
        _onQuit = onQuit;
    }

    public override void Unlisten()
    {
        _onTakeAll.Unlisten();
        _onDouble.Unlisten();
        _inventory.Unlisten();
        _onQuit = null;
    }

    public void SetParameters(string header) => _header.Text = header.ToUpperInvariant();

    public void Refresh() => _inventory.Refresh();

    public void ShowVideoButton(bool visible) => _onDouble.Visible = visible;

    /// <summary>The cost is not shown: the double button goes, whatever it is.</summary>
    public void SetDoubleCost(int cost) => _onDouble.Visible = false;

    public void ShowShopButton(bool visible) => _bank.Visible = visible;

    /// <summary>The first caller's callback stays.</summary>
    public void OnBank(Action onBank)
    {
        if (_onListen)
            return;
        _bank.Listen(onBank);
        _onListen = true;
    }

    public void ShowInventoryFull()
    {
        _inventoryFull.Activate();
        _inventoryFull.Show();
    }

    /// <summary>
    /// An empty crate leaves nothing to take: the hint "Take everything" stood over its empty cells, so the button is
    /// named for the hint only while the crate holds something.
    /// </summary>
    protected override void OnUpdate() =>
        _takeAllTarget.SetComponentUid(
            _inventory.Storage is { } shown && !Array.Exists(shown.Cells, one => one.Thing is not null)
                ? ""
                : TakeAllUid
        );

    protected override void OnAppQuit() => RunQuit();

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused)
            RunQuit();
    }

    private void RunQuit()
    {
        var onQuit = _onQuit;
        _onQuit = null;
        onQuit?.Invoke();
    }
}
