using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The box that the lootbox window shows. A free one opens once and is not taken from the mail.</summary>
public sealed record LootboxData(string IapUid, bool IsFree = false, Action? OnOpen = null);

/// <summary>Opens the lootbox window for the shop and the mail.</summary>
public sealed class AdvancedShopLootBoxesBuyer(WindowsController windows)
{
    public void BuyLootBox(string marketUid) => windows.Open<LootboxManager, LootboxData>(new(marketUid));

    public void BuyFreeLootBox(string marketUid, Action onOpen) =>
        windows.Open<LootboxManager, LootboxData>(new(marketUid, true, onOpen));
}

/// <summary>Opens the boxes that wait in the mail, one at a time, and mails their prizes.</summary>
public sealed class LootboxManager(
    LootboxWindow view,
    LootBoxes boxes,
    LootBoxItems contents,
    AdvancedShopHelper helper,
    MailManager mail,
    LootboxManager.Transitions windows,
    OnBack back,
    Items items
) : AbstractWindowManager(view), IPopUp, IOpen<LootboxData>
{
    private readonly Dictionary<string, RandomIgnore> _randomize = [];
    private LootboxData _data = new("");
    private bool _isFreeBoxOpened;

    private List<LootBoxItemEntry> Entries => contents.GetLootBoxItems(_data.IapUid);
    private int Count =>
        !_data.IsFree ? mail.GetLootboxCount(_data.IapUid)
        : _isFreeBoxOpened ? 0
        : 1;

    public void Open(LootboxData data)
    {
        (_data, _isFreeBoxOpened) = (data, false);
        // Only food and resources show how many they give.
        var slots = Entries.Select(entry =>
            (entry.IsAvailable ? helper.Line(entry.Name, ShowsCount(entry) ? entry.Count : 1) : null, entry.IsRare)
        );
        view.SetBox(helper.GetHeader(data.IapUid), helper.GetIcon(data.IapUid), slots, canBuy: !data.IsFree);
    }

    public override void Listen()
    {
        view.Listen(() => windows.Buy.Fire(_data.IapUid), OnOpen, back.Fire);
        view.SetCount(Count);
    }

    private void OnOpen()
    {
        if (!_randomize.TryGetValue(_data.IapUid, out var draws))
            _randomize[_data.IapUid] = draws = new(boxes.GetLootBox(_data.IapUid)?.WithoutRepeat ?? 0);
        var positions = draws.Draw(Entries);
        var prizes = positions.ConvertAll(position => Entries[position]);
        prizes.ForEach(prize => mail.PutMessage(new(prize.Name, prize.Count, "Lootbox")));
        if (_data.IsFree)
            _isFreeBoxOpened = true;
        else
            mail.RemoveLootBox(_data.IapUid);
        _data.OnOpen?.Invoke();
        view.SetCount(Count);
        view.EffectVictoria(positions, () => EndOpen(prizes));
    }

    /// <summary>The prize's picture alone, or the box's for two prizes; both wait in the mail.</summary>
    private void EndOpen(List<LootBoxItemEntry> prizes) =>
        windows.PurchasePopup.Fire(
            new()
            {
                Type = AdvancedShopPurchasePopupType.Reward,
                Icon = prizes is [var only] ? helper.Line(only.Name, 1).Icon : helper.GetIcon(_data.IapUid),
            }
        );

    private bool ShowsCount(LootBoxItemEntry entry) =>
        items.Get(entry.Name)?.Kind is ThingClass.Consumable or ThingClass.Resources;

    /// <summary>The lootbox buy window and the purchase popup.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<LootboxBuyManager, string> Buy { get; } = windows.Window<LootboxBuyManager, string>();
        public OpenSignal<AdvancedShopPurchasePopupManager, AdvancedShopPurchasePopupValue> PurchasePopup { get; } =
            windows.Window<AdvancedShopPurchasePopupManager, AdvancedShopPurchasePopupValue>();
    }
}
