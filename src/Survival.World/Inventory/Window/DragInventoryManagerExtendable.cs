using Survival.Core;
using Survival.Player;
using Survival.Services;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The player's side of the backpack window: the base cells, the bought extension and the worn backpack.</summary>
public sealed class DragInventoryManagerExtendable : SelectingPanel, IDisposable
{
    private const string Placement = "backpack_extension";
    private const string Model = PlayerStorages.BackpackUid;
    private const float BuyButtonsHeight = 80;

    private readonly UIInventoryPanelWithPlayerBackpacks _view;
    private readonly IStorage _base;
    private readonly UIDragItem _dragItem;
    private readonly ExtendableBackpackSettings _settings;
    private readonly PlayerBackpacksManager _backpacks;
    private readonly ActionWithItemsManager _actions;
    private readonly ContainersFactory _containers;
    private readonly Transitions _windows;
    private readonly AdvertiseShow _advertise;
    private readonly AudioPlayer _audio;
    private readonly StatisticsAdd _statistics;
    private readonly DublonSignals _dublons;
    private readonly LowStatusSignal _lowStatus;
    private readonly Consume _consume;
    private readonly IDisposable[] _subscriptions;
    private IDisposable[] _listening = [];
    private string _blinkingStatus = "";
    private int _nextCost;

    public DragInventoryManagerExtendable(
        UIInventoryPanelWithPlayerBackpacks view,
        SelectionManager selection,
        UIDragItem dragItem,
        ExtendableBackpackSettings settings,
        PlayerBackpacksManager backpacks,
        ActionWithItemsManager actions,
        ContainersFactory containers,
        Transitions windows,
        AdvertiseShow advertise,
        AudioPlayer audio,
        StatisticsAdd statistics,
        DublonSignals dublons,
        LowStatusSignal lowStatus,
        Consume consume,
        InventoryNext next
    )
        : base("DragInventoryExtendable", view, selection)
    {
        (_view, _dragItem, _settings, _backpacks, _actions, _containers) = (
            view,
            dragItem,
            settings,
            backpacks,
            actions,
            containers
        );
        (_windows, _advertise, _audio, _statistics, _dublons) = (windows, advertise, audio, statistics, dublons);
        _base = containers.Container(PlayerStorages.Backpack);
        (_lowStatus, _consume) = (lowStatus, consume);
        _subscriptions = [next.Subscribe(Next)];
    }

    public IStorage Inventory => _backpacks.GetFirstStorage();

    protected override IStorage[] Storages =>
        [.. new[] { _base, _backpacks.Extend, _backpacks.SelectedBackpack }.OfType<IStorage>()];

    public void Dispose()
    {
        Array.ForEach(_subscriptions, subscription => subscription.Dispose());
        Array.ForEach(_listening, subscription => subscription.Dispose());
    }

    public override void Attach(Transform parent)
    {
        base.Attach(parent);
        _view.ShowBankButton(StoryProgress.TutorialDone);
        Refresh();
    }

    public List<AbstractDragCell> GetCells() => _view.GetCells();

    /// <summary>Dims every stack whose item is not listed.</summary>
    public void SetAvailableItems(IEnumerable<string> things)
    {
        var wanted = things.ToHashSet();
        foreach (var cell in Inventory.Cells)
            if (cell.Thing is { } item)
                cell.IsAvailable = wanted.Contains(item.Uid);
        Refresh();
    }

    public void ResetAvailable() => Array.ForEach(Inventory.Cells, cell => cell.IsAvailable = true);

    /// <summary>Makes the food or the water blink while that status is low.</summary>
    public void Blink(bool cond, string statusUid)
    {
        if (statusUid.Length == 0)
            return;
        _blinkingStatus = statusUid;
        Refresh();
    }

    public void ResetBlink()
    {
        if (_blinkingStatus.Length == 0)
            return;
        _blinkingStatus = "";
        _view.SetBlink(Restores);
    }

    /// <summary>Opens one more extension cell for a single video.</summary>
    public void OnBuyVideoImmediately() =>
        _advertise.ShowVideo(
            Placement,
            result =>
            {
                if (result == Result.Success)
                    OnExtend();
            }
        );

    /// <summary>Grows the base storage to its next size.</summary>
    public void Next()
    {
        if (_settings.NextSize(Model, _base.Length) is var size and > 0)
            _containers.ResizeBackpack(size);
        Refresh();
    }

    public void NextWithRefresh()
    {
        Next();
        RefreshNext();
    }

    /// <summary>Offers the next size of the base storage: for dublons, or for a video when its price is negative.</summary>
    public void RefreshNext()
    {
        var canGrow = _base.Length < _settings.GetMaxSize(Model);
        if (canGrow)
            _settings.Next(Model, _base.Length, out _, out _nextCost);
        _view.BuyButtons?.SetButtonVisible(canGrow && _nextCost >= 0, canGrow && _nextCost < 0, BuyButtonsHeight);
        _view.BuyButtons?.SetCost(_nextCost);
    }

    /// <summary>Does nothing: videos open extension cells, not base ones.</summary>
    public void OnBuyVideo() { }

    protected override void OnListen()
    {
        _view.BuyButtons?.Listen(OnBuy, OnBuyVideo);
        RefreshNext();
        _view.Listen(OnClick, OnInventoryDrag, OnExtendQuestion, () => _windows.Bank.Fire("Resources"), _dragItem);
        _listening = [_lowStatus.Subscribe(Blink), _consume.Subscribe(_ => ResetBlink())];
        _actions.AttachView(_view.ActionWithItemsView);
    }

    protected override void OnUnlisten()
    {
        Array.ForEach(_listening, subscription => subscription.Dispose());
        _listening = [];
        _actions.DetachView(_view.ActionWithItemsView);
    }

    public override void Refresh()
    {
        RegisterStorages();
        _view.Show(
            _base,
            _backpacks.Extend,
            _settings.ExtendStorageMaxSize,
            _backpacks.SizeExtend,
            _backpacks.SelectedBackpack
        );
        _view.SetBlink(Restores);
    }

    private bool Restores(Item? item) =>
        _blinkingStatus switch
        {
            PlayerStatus.HUNGER => item is { Kind: ThingClass.Food, OnConsume.Hunger: > 0 },
            PlayerStatus.THIRST => item is { Kind: ThingClass.Water, OnConsume.Thirst: > 0 },
            _ => false,
        };

    private void OnInventoryDrag(int index, IStorage storage)
    {
        OnDrop(index, storage);
        _audio.Play("drag_to_inventory");
        _statistics.Fire("inventory.drag", 1);
    }

    private void OnBuy() => _dublons.DublonDelayedSubtract.Fire(Math.Abs(_nextCost), OnEnoughDublons, Next, Placement);

    // The confirmation goes as the popup's first callback, which it never runs: closing it charges nothing.
    private void OnEnoughDublons(Action confirm) => _windows.NotEnoughSpace.Fire([confirm]);

    private void OnExtendQuestion()
    {
        var step = _backpacks.SizeExtend;
        _windows.VideoOrDublons.Fire(
            new(
                VideoOrDublonsTypeWindow.OpenInventoryCell,
                $"{Placement}.{step}",
                _settings.GetVideo(Model, step),
                _settings.GetCost(Model, step),
                OnExtend,
                Placement
            )
        );
    }

    private void OnExtend()
    {
        _backpacks.CreateExtend();
        Refresh();
    }

    /// <summary>The windows that the backpack panel opens.</summary>
    public sealed class Transitions(WindowsController windows, OnBack back)
    {
        public OpenSignal<NotEnoughSpacePopupManager, Action?[]?> NotEnoughSpace { get; } =
            windows.Window<NotEnoughSpacePopupManager, Action?[]?>();
        public OpenSignal<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue> VideoOrDublons { get; } =
            windows.Window<VideoOrDublonsExtendedManager, VideoOrDublonsExtendedValue>();
        public OpenSignal<IBankWindow, string> Bank { get; } = windows.Window<IBankWindow, string>();
        public OnBack Back { get; } = back;
    }
}
