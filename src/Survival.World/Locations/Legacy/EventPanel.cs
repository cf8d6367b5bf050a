/*
 * Lays out the card on the right of the screen and switches its parts on and off, while its caller
 * decides what to show and listens to the buttons. Describe fills the texts and rows and shows or
 * hides the whole action row; ShowState then picks which parts of that row suit the expedition's
 * state. A running one shows the timer and SpeedUp until EndCountdown swaps both for Collect.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>An expedition's card.</summary>
public sealed class EventPanel : AbstractPanel
{
    private readonly Label _title = Labels.Heading(),
        _description = Labels.Body(),
        _timer = Labels.Number();
    private readonly Row _costs = new(),
        _rewards = new(),
        _actions = Buttons.Row();
    private readonly Image _closed = new(Icons.Lock, Sizes.Icon);

    public EventPanel() =>
        Add(
            Parts
                .Card(
                    Buttons.Row(Wallet, Close),
                    _title,
                    _description,
                    _costs,
                    _rewards,
                    _actions.With(_closed, _timer, Pay, SpeedUp, Collect)
                )
                .Wide(Sizes.SidePanel)
                .At(Anchor.Right)
        );

    public UISimpleButton Close { get; } = Buttons.Close();
    public UISimpleButton Wallet { get; } = Buttons.Plain("", Icons.Coin).Named("Wallet");
    public UISimpleButton Pay { get; } = Buttons.Price();
    public UISimpleButton SpeedUp { get; } = Buttons.Video();
    public UISimpleButton Collect { get; } = Buttons.Good("Buttons.Take").Named("Collect");

    public void Describe(string title, string description, EventData? offer)
    {
        (_title.Text, _description.Text) = (title, description);
        _costs.ClearChildren();
        _rewards.ClearChildren();
        // Costs are matched to icons by position, hunger first and thirst second, and anything
        // past the second is dropped. Zeros are filtered after the pairing, so a lone thirst cost
        // keeps its own icon. The tint falls as the cost passes 100: 80 is clamped to 1, while 200
        // gives 0.5.
        _costs.Add(
            (offer?.Required ?? [])
                .Zip([Icons.Hunger, Icons.Thirst])
                .Where(cost => cost.First != 0)
                .Select(cost =>
                    Buttons.Row(
                        new Image(cost.Second, Sizes.IconSmall)
                        {
                            Color = Theme.Condition(Math.Clamp(100f / cost.First, 0, 1)),
                        },
                        Labels.Number($"-{cost.First}")
                    )
                )
        );
        _rewards.Add((offer?.Rewards ?? []).Select(item => new ItemCell().Do(cell => cell.Set(item))));
        // With no offer both rows stay empty and the actions are hidden, leaving only title and
        // description.
        _actions.Visible = offer is not null;
    }

    public void ShowPrice(int price, int held)
    {
        // Holding exactly the price is enough: 50 held against 50 shows white.
        var tooPoor = held < price;
        Wallet.Caption.Text = $"{held}";
        Pay.Caption.Text = tooPoor ? $"<color=red>{price}</color>" : $"<color=white>{price}</color>";
        Pay.Look = tooPoor ? ButtonLook.Plain : ButtonLook.Good;
    }

    /// <summary>The buttons and marks for an expedition running or not, and for the map free of any or not.</summary>
    public void ShowState(bool started, bool free)
    {
        (Pay.Visible, _timer.Visible, _closed.Visible) = (!started && free, started, !started && !free);
        (Collect.Visible, SpeedUp.Visible) = (false, started);
    }

    public void ShowTimeLeft(int seconds) => _timer.Text = TimeUtil.GetHMS(seconds);

    public void EndCountdown() => (_timer.Visible, Collect.Visible, SpeedUp.Visible) = (false, true, false);

    public override void Unlisten() => this.UnlistenControls();
}
