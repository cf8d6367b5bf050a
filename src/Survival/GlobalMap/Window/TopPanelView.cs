using Survival.Core;
using Survival.Hud;
using Survival.Shop;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>The map's energy bar, and its settings and shop buttons.</summary>
public sealed class TopPanelView : AbstractPanel
{
    private readonly ProgressBar _slider = new ProgressBar(Theme.Teal, ProgressBar.Thick).Named("MapEnergy").Grow();
    private readonly Label _timer = Labels.Small().Centered();
    private readonly UISimpleButton _buyEnergy = new UISimpleButton()
        .Square(ButtonLook.Good, Icons.Plus, Sizes.Icon)
        .Named("BuyEnergy");
    private readonly UISimpleButton _settings = Buttons.Hud(Icons.Settings, Key.Escape).Named("Settings");
    private readonly UISimpleButton _shop = Buttons.Hud(Icons.Shop).Named("Shop");

    public TopPanelView() =>
        this.With(
            Parts
                .HudPlate(new Row { new Image(Icons.Energy, Sizes.Icon), _slider, _buyEnergy }, _timer)
                .Wide(Sizes.HudPanel)
                .Docked(HudRegion.TopLeft, 0),
            new Row { _shop, _settings }.Docked(HudRegion.TopRight, 0)
        );

    public void Listen(Action onSettingsClick, Action onShopClick, Action onBuyEnergy)
    {
        _settings.Listen(onSettingsClick);
        _shop.Listen(onShopClick);
        _buyEnergy.Listen(onBuyEnergy);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void HandeEnergyUpdate(EnergySystem energy)
    {
        var amount = energy.CurrAmount;
        (_slider.Value, _slider.Caption.Text) = (amount / energy.MaxAmount, $"{(int)amount}/{(int)energy.MaxAmount}");
        // The time to the next whole unit from the energy itself, which a count restarted at a full period at every
        // notification would not match once the energy holds a fraction.
        _timer.Localize("Map.NextUnit", TimeUtil.GetHMS((int)energy.GetTimeToNextUnit(amount))).Visible =
            amount < energy.MaxAmount;
    }
}

public sealed class TopPanelController(
    TopPanelView view,
    WindowsController windows,
    EnergyModel model,
    EnergySystem energy
) : AbstractPanelManager(view), IInitializable, IDisposable
{
    public override string Uid => "GlobalMapTopPanel";

    public void Initialize()
    {
        Listen();
        model.CurrAmount.Update += OnEnergy;
        OnEnergy(energy.CurrAmount);
    }

    public void Dispose() => model.CurrAmount.Update -= OnEnergy;

    public override void Listen() => view.Listen(HandleSettingsClick, HandleShopClick, HandleBuyEnergyClick);

    public void HandleSettingsClick() => windows.Open<SurvivalPauseManager>();

    public void HandleShopClick() => windows.Open<BankManager, string>("Best");

    public void HandleBuyEnergyClick() => windows.Open<GlobalMapEnergyOfferWindowManager>();

    private void OnEnergy(float amount) => view.HandeEnergyUpdate(energy);
}
