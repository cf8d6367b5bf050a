using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The box that the lootbox window shows and opens. A free one opens once and is not taken from the mail.</summary>
public sealed class LootboxData
{
    public string IapUid = "";
    public List<LootBoxItemEntry> Items = [];

    /// <summary>The item's picture for each entry.</summary>
    public List<string> IconsForItems = [];
    public List<ThingClass> Kinds = [];
    public int CountWithoutRepeat;
    public string Name = "";
    public string Icon = "";

    /// <summary>The boxes there are to open.</summary>
    public int Count;
    public bool IsFree;
    public Action? OnOpen;
}

/// <summary>Prepares a box for the lootbox window, for the shop, the mail and the offers.</summary>
public sealed class AdvancedShopLootBoxesBuyer(
    LootBoxes boxes,
    Items items,
    AdvancedShopHelper helper,
    MailManager mail,
    WindowsController windows,
    LootboxBuyManager buyer
)
{
    public LootBoxModel? GetLootBox(string iapUid) => boxes.GetLootBox(MailManager.GetLootboxHeader(iapUid));

    public List<LootBoxItemEntry> GetLootBoxItems(string iapUid) => GetLootBox(iapUid)?.Items ?? [];

    public List<string> GetIconsForItems(List<LootBoxItemEntry> entries) =>
        entries.ConvertAll(entry => items.Get(entry.Name)?.Icon ?? "");

    public List<ThingClass> GetKinds(List<LootBoxItemEntry> entries) =>
        entries.ConvertAll(entry => items.Get(entry.Name)?.Kind ?? default);

    public LootboxData GetData(string marketUid)
    {
        var entries = GetLootBoxItems(marketUid);
        return new()
        {
            IapUid = marketUid,
            Items = entries,
            IconsForItems = GetIconsForItems(entries),
            Kinds = GetKinds(entries),
            Name = helper.GetHeader(marketUid),
            Icon = helper.GetIcon(marketUid),
            Count = mail.GetLootboxCount(marketUid),
            CountWithoutRepeat = GetLootBox(marketUid)?.WithoutRepeat ?? 0,
        };
    }

    public void BuyLootBox(string marketUid) => windows.Open<LootboxManager, LootboxData>(GetData(marketUid));

    public void BuyFreeLootBox(string marketUid, Action onOpen)
    {
        var data = GetData(marketUid);
        (data.Count, data.IsFree, data.OnOpen) = (1, true, onOpen);
        windows.Open<LootboxManager, LootboxData>(data);
    }

    public void BuyLootBox(string marketUid, int index) => buyer.Buy(GetData(marketUid), index);
}

/// <summary>Opens the boxes that wait in the mail, one at a time, and mails their prizes.</summary>
public sealed class LootboxManager(
    LootboxWindow view,
    MailManager mail,
    LootboxManager.Transitions windows,
    OnBack back
) : AbstractWindowManager(view), IPopUp, IOpen<LootboxData>
{
    public const int MaxCountWithoutRepeat = 5;
    private const int SecondPrizeTries = 50;

    private Dictionary<string, RandomIgnore> _randomize = [];
    private LootboxData _data = new();

    public void Open(LootboxData data)
    {
        _data = data;
        view.SetBox(data);
    }

    public override void Listen()
    {
        view.Listen(OnBuy, OnOpen, OnClose);
        view.SetLockButton(true);
    }

    /// <summary>Forgets every box's recent prizes.</summary>
    public void InitRandom() => _randomize = [];

    public void OnBuy() => windows.Buy.Fire(_data.IapUid);

    public void OnClose() => back.Fire();

    public void OnOpen()
    {
        var list = GetIgnore();
        // A box with nothing left to draw stays shut; its tables are meant to keep enough available prizes.
        if (GetRandom(list) is not { } first)
            return;
        List<LootBoxItemEntry> prizes = [];
        if (first.Icon != LootboxWindow.DefaultBackSlot)
        {
            var second = GetRandom(list);
            for (
                var draws = 1;
                draws < SecondPrizeTries && second is not null && second.Icon != LootboxWindow.DefaultBackSlot;
                draws++
            )
                second = GetRandom(list);
            // The fallback to the first prize's own entry gives it once: one opening, one completed draw.
            if (second is not null && second != first)
            {
                prizes.Add(second);
                AddInRandom(second.Name);
            }
        }
        prizes.Add(first);
        AddInRandom(first.Name);
        view.IncCount(-1);
        view.SetLockButton(false);
        view.ActivateOpenButton(false);
        SendMail(prizes);
        _data.OnOpen?.Invoke();
        view.EffectVictoria([.. prizes.Select(prize => _data.Items.IndexOf(prize))], () => EndOpen(prizes));
    }

    /// <summary>A weighted draw among the box's entries that are available and not left out.</summary>
    public LootBoxItemEntry? GetRandom(RandomIgnore list)
    {
        // A box whose every available prize is left out draws among them all rather than open to nothing.
        if (!_data.Items.Any(entry => IsEligible(entry, list)))
            list = new(0);
        var total = GetTotalChance(list);
        for (var tries = 0; tries < _data.Items.Count; tries++)
            if (TryGetItem(Rng.Range(0, total + 1), list) is { } entry)
                return entry;
        return TryGetItem(0, list);
    }

    /// <summary>The first eligible entry, in the table's order, at which the running sum of chances reaches the roll.</summary>
    public LootBoxItemEntry? TryGetItem(int roll, RandomIgnore list)
    {
        var sum = 0;
        foreach (var entry in _data.Items.Where(entry => IsEligible(entry, list)))
            if ((sum += entry.Chance) >= roll)
                return entry;
        return null;
    }

    public int GetTotalChance(RandomIgnore list) =>
        _data.Items.Where(entry => IsEligible(entry, list)).Sum(entry => entry.Chance);

    public void AddInRandom(string name) => _randomize[_data.IapUid].Add(name);

    private static bool IsEligible(LootBoxItemEntry entry, RandomIgnore list) =>
        entry.IsAvailable && !list.Contains(entry.Name);

    /// <summary>The prize's picture alone, or the box's for two prizes; both wait in the mail.</summary>
    public void EndOpen(List<LootBoxItemEntry> prizes)
    {
        windows.PurchasePopup.Fire(
            new()
            {
                Type = AdvancedShopPurchasePopupType.Reward,
                Icon = prizes is [var only] ? _data.IconsForItems[_data.Items.IndexOf(only)] : _data.Icon,
            }
        );
        view.SetLockButton(true);
    }

    public RandomIgnore GetIgnore()
    {
        if (_randomize.TryGetValue(_data.IapUid, out var list))
        {
            list.CountDown();
            return list;
        }
        return _randomize[_data.IapUid] = new(Math.Min(_data.CountWithoutRepeat, MaxCountWithoutRepeat));
    }

    public void SendMail(List<LootBoxItemEntry> prizes)
    {
        foreach (var prize in prizes)
            mail.PutMessage(new(prize.Name, prize.Count, "Lootbox"));
        if (!_data.IsFree)
            mail.RemoveLootBox(_data.IapUid);
    }

    /// <summary>The lootbox buy window and the purchase popup.</summary>
    public sealed class Transitions(WindowsController windows)
    {
        public readonly OpenSignal<LootboxBuyManager, string> Buy = windows.Window<LootboxBuyManager, string>();
        public readonly OpenSignal<AdvancedShopPurchasePopupManager, AdvancedShopPurchasePopupValue> PurchasePopup =
            windows.Window<AdvancedShopPurchasePopupManager, AdvancedShopPurchasePopupValue>();
    }
}
