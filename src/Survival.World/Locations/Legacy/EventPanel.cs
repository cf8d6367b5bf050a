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

    public void Describe(string uid, EventData? offer)
    {
        _title.Localize($"{uid}.Name");
        _description.Localize($"{uid}.Description");
        _costs.ClearChildren();
        _rewards.ClearChildren();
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
        _actions.Visible = offer is not null;
    }

    public void ShowPrice(int price, int held)
    {
        (Wallet.Caption.Text, Pay.Caption.Text) = ($"{held}", $"{price}");
        Pay.Look = held < price ? ButtonLook.Plain : ButtonLook.Good;
        Pay.Caption.Color = held < price ? Theme.Bad : Theme.Text;
    }

    /// <param name="secondsLeft">Null until this expedition is started.</param>
    public void ShowState(int? secondsLeft, bool isAnyStarted)
    {
        (Pay.Visible, _closed.Visible, Collect.Visible) = (
            !isAnyStarted,
            isAnyStarted && secondsLeft is null,
            secondsLeft <= 0
        );
        _timer.Visible = SpeedUp.Visible = secondsLeft > 0;
        _timer.Text = TimeUtil.GetHMS(Math.Max(0, secondsLeft ?? 0));
    }

    public override void Unlisten() => this.UnlistenControls();
}
