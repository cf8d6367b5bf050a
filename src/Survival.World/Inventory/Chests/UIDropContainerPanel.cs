using Survival.Interaction;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>A loot container's cells with the take-all button.</summary>
public sealed class UIDropContainerPanel : GridPanel
{
    private const string TakeAllUid = "TakeAll";

    // Names the take-all button for the hint that points at it, while there is anything to take.
    private readonly InteractableComponent _takeAllTarget = new(TakeAllUid);
    private readonly UISimpleButton _takeAll;
    private IStorage? _storage;
    private readonly UISimpleButton _bank = Buttons.Icon(Icons.Shop).Named("Bank").Sized(40);
    private bool _onListen;
    private Action? _onQuit;

    public UIDropContainerPanel()
        : base("Loot")
    {
        _takeAll = Buttons.Primary("Station.Chest.CollectAll", Icons.ArrowLeft).With(_takeAllTarget).WithKey(Key.E);
        TitleRow.Add(_bank);
        Footer.Add(_takeAll.Grow());
    }

    /// <summary>The grid shows every cell of the storage, blocked ones as blocked.</summary>
    public void Set(IStorage storage)
    {
        _storage = storage;
        Grid.Initialize(storage, true);
    }

    public void SetHeaderKey(string key) => Title.Localize(key);

    /// <summary><paramref name="onQuit"/> runs once if the game is closed or sent away while the panel listens.</summary>
    public void Listen(
        Action onTakeAll,
        Action<int, IStorage> onClick,
        Action<int, IStorage> onDrop,
        UIDragItem dragItem,
        Action onQuit
    )
    {
        Grid.Listen(onClick, onDrop, dragItem);
        _takeAll.Listen(onTakeAll);
        HideInventoryFull();
        _onQuit = onQuit;
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _onQuit = null;
    }

    public void Refresh() => Grid.Refresh();

    public void ShowShopButton(bool visible) => _bank.Visible = visible;

    /// <summary>The first caller's callback stays.</summary>
    public void OnBank(Action onBank)
    {
        if (_onListen)
            return;
        _bank.Listen(onBank);
        _onListen = true;
    }

    /// <summary>
    /// An empty crate leaves nothing to take: the hint "Take everything" stood over its empty cells, so the button is
    /// named for the hint only while the crate holds something.
    /// </summary>
    protected override void OnUpdate() =>
        _takeAllTarget.SetComponentUid(
            _storage is { } shown && !Array.Exists(shown.Cells, one => one.Thing is not null) ? "" : TakeAllUid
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
