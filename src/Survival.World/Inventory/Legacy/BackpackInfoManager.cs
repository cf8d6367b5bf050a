/*
 * Shows how far the storage has grown and offers its next extension. Show reads the current size
 * and, below the maximum, has RefreshNext look up the next cost, which OnDublons then charges;
 * Show therefore has to run before a purchase. A paid extension goes through OnEnoughDublons,
 * while the two video routes are handed to the drag manager.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Inventory;

/// <summary>Shows the level and size of the base storage and sells the next size.</summary>
public sealed class BackpackInfoManager : AbstractWindowManager, IPopUp
{
    private const string Model = PlayerStorages.BackpackUid;

    private readonly UIBackpackInfoPanel _view;
    private readonly OnBack _onBack;
    private readonly ExtendableBackpackSettings _settings;
    private readonly IStorage _inventory;
    private readonly InventoryNext _inventoryNext;
    private readonly DublonSignals _dublonSignals;
    private readonly DragInventoryManagerExtendable _dragInventoryManagerExtendable;
    /// <summary>
    /// Both are filled by RefreshNext from the storage's length at that moment.
    /// </summary>
    private int _nextSize;
    private int _nextCost;

    public BackpackInfoManager(
        UIBackpackInfoPanel view,
        OnBack onBack,
        ExtendableBackpackSettings settings,
        ContainersFactory containers,
        InventoryNext inventoryNext,
        DublonSignals dublonSignals,
        DragInventoryManagerExtendable dragInventoryManagerExtendable
    )
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _settings = settings;
        // The storage is made on first use and grows in place, so the one taken here is the one shown later.
        _inventory = containers.Container(PlayerStorages.Backpack);
        _inventoryNext = inventoryNext;
        _dublonSignals = dublonSignals;
        _dragInventoryManagerExtendable = dragInventoryManagerExtendable;
    }

    public override void Show()
    {
        base.Show();
        var (size, max) = (_inventory.Length, _settings.GetMaxSize(Model));
        int level,
            slots;
        // At or above the maximum the top level and the maximum are shown, so a size of 60 with a
        // maximum of 50 reads 50/50.
        if (size < max)
        {
            RefreshNext();
            _view.InventoryFull(false);
            (level, slots) = (_settings.CurrentLevel(Model, size), size);
        }
        else
        {
            _view.InventoryFull(true);
            (level, slots) = (_settings.Maxlevel(Model), max);
        }
        // At the maximum no lookup is made, so the cost passed is the last one found, or 0.
        _view.SetText($"{level}/{_settings.Maxlevel(Model)}", $"{slots}/{max}", _nextCost);
    }

    public override void Listen() => _view.Listen(OnClose, OnDublons, OnClose, OnClose, OnVideo, OnExtend);

    public void RefreshNext() => _settings.Next(Model, _inventory.Length, out _nextSize, out _nextCost);

    public void OnClose() => _onBack.Fire();

    /// <summary>
    /// Only asks for the payment; the storage is extended in the callback, OnEnoughDublons.
    /// </summary>
    public void OnDublons() =>
        _dublonSignals.DublonSubtract.Fire(_nextCost, OnEnoughDublons, null, "backpack_extension");

    public void OnEnoughDublons()
    {
        _inventoryNext.Fire();
        OnClose();
    }

    public void OnVideo()
    {
        // Closing comes first, so that the back signal cannot close something the next call opens.
        OnClose();
        _dragInventoryManagerExtendable.OnBuyVideoImmediately();
    }

    public void OnExtend()
    {
        OnClose();
        _dragInventoryManagerExtendable.OnBuyVideo();
    }
}
