using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Offers a set of missing items for a video, for a store price or through the shop.</summary>
public sealed class ItemsPurchaseWithVideoManager(
    UIItemPurchseWithVideoPopup view,
    LocalizationManager localization,
    ItemsPurchaseWithVideoManager.Transitions transitions
) : AbstractWindowManager(view), IPopUp, IOpen<ItemsPurchaseWithVideoManager.Data>
{
    /// <summary>The price that asks for a video instead of money.</summary>
    public const string Video = "Video";

    private Data _data = new();

    public void Open(Data data)
    {
        _data = data;
        view.SetCells(data.Items);
        view.SetDescription(localization.Get("PurchseWithVideo", "Variant1"));
        view.DeactivateAllButtons();
        if (data.Price == Video)
            view.SetVisibleVideoButton(true);
        else if (data.Price.Length == 0)
            view.ShowShop();
        else
            view.SetPrice(data.Price);
    }

    public override void Listen() =>
        view.Listen(
            () => Close(_data.OnVideo),
            () => Close(_data.OnCoins),
            transitions.Back.Fire,
            () => transitions.Bank.Fire("Resources"),
            () => Close(_data.OnBuy)
        );

    private void Close(Action? then)
    {
        transitions.Back.Fire();
        then?.Invoke();
    }

    /// <summary>What the popup offers, and what each of its buttons does.</summary>
    public sealed record Data
    {
        public Action? OnCoins { get; init; }
        public Action? OnVideo { get; init; }
        public Action? OnBuy { get; init; }

        /// <summary>"Video", empty for the shop, or the store price to show.</summary>
        public string Price { get; init; } = "";
        public List<Ingredient> Items { get; init; } = [];
    }

    /// <summary>The bank, and the way back.</summary>
    public sealed class Transitions(WindowsController windows, OnBack back)
    {
        public OpenSignal<BankManager, string> Bank { get; } = windows.Window<BankManager, string>();
        public OnBack Back { get; } = back;
    }
}
