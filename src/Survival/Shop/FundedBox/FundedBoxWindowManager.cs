using Survival.Core;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Shows what the funded box holds at the player's level, and how far off the next prize is.</summary>
public sealed class FundedBoxWindowManager(
    FundedBoxWindow view,
    OnBack back,
    PlayerManager player,
    ExpData levels,
    LocalizationManager localization,
    FundedBoxShop shop,
    FundedBoxContainer container
) : AbstractWindowManager(view), IPopUp, IOpen<Action>
{
    // The saved level plus one, not capped: the bar and the price follow it, the open prizes stop at the table's top.
    private int _userLevel;
    private Action? _onBuySuccessful;

    public void Open(Action value) => _onBuySuccessful = value;

    public override void Show()
    {
        _userLevel = player.GetPlayerJson().Level + 1;
        view.SetItems(container.GetPrizes(), container.Level);
        view.SetExp((int)MathF.Round(player.GetPlayerJson().CurrentExpirience), levels.ForLevel(_userLevel));
        view.SetPrice($"{localization.Get("Take.Name").ToUpperInvariant()} | {shop.GetPrice(_userLevel)}");
        base.Show();
    }

    public override void Listen() => view.Listen(back.Fire, OnBuy);

    private void OnBuy()
    {
        back.Fire();
        shop.Buy(_userLevel, _onBuySuccessful);
    }
}

/// <summary>Twelve prize slots, the closed ones empty under a lock, over the experience bar.</summary>
public sealed class FundedBoxWindow : FramedPopup
{
    private readonly Grid _items = new(6) { Justify = Align.Center };
    private readonly ProgressBar _experience = new(Theme.Gold, ProgressBar.Thick);
    private readonly UISimpleButton _buy = Buttons.Good().Named("Buy");

    public FundedBoxWindow()
        : base("Product.FundedBox.Header", Sizes.PopupWide) =>
        Frame.With(
            Labels.Body("FundedBox.Description").Centered(),
            Parts.Well(_items),
            Labels.Section("FundedBox.NextLevel"),
            _experience,
            Buttons.Row(_buy)
        );

    public void SetItems(List<ItemForAdd> prizes, int open)
    {
        _items.ClearChildren();
        foreach (var (index, prize) in prizes.Index())
        {
            // A closed prize is an empty, locked slot until the player's level opens it.
            var cell = new UISimpleCell(Sizes.Cell + Gap.Medium) { IsLocked = index >= open };
            cell.Set(cell.IsLocked ? null : prize);
            if (cell.IsLocked)
                cell.With(new Image(Icons.Lock, Sizes.IconSmall).At(Anchor.TopLeft, Gap.Tiny, Gap.Tiny)).Icon.Color =
                    Theme.Dimmed;
            _items.Add(cell);
        }
    }

    public void SetExp(int current, int maxForLevel) => _experience.Set(current, maxForLevel);

    public void SetPrice(string text) => _buy.Caption.Text = text;

    public void Listen(Action onClose, Action onBuy)
    {
        _buy.Listen(onBuy);
        CloseWith(onClose);
    }
}
