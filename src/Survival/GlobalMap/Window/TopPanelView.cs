/*
 * Puts the energy display, the settings button and the shop button over the map and turns clicks
 * into opened windows. The view is fed from two sides: Construct subscribes it to the energy
 * model, whose updates redraw the caption, the countdown and the bar, while TopPanelController
 * hands it the click handlers. Initialize wires the buttons and Dispose unwires them; the energy
 * subscription has its own life, from Construct to OnDestroyed.
 */
using Survival.Core;
using Survival.Hud;
using Survival.Shop;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>The map's energy bar, and its settings and shop buttons.</summary>
public sealed class TopPanelView : AbstractPanel
{
    public readonly string uid = "GlobalMapTopPanel";

    private readonly Label title = Labels.Small("EnergyOffer.Header").Named("MapEnergyTitle");
    private readonly ProgressBar slider = new ProgressBar(Theme.Teal, ProgressBar.Thick).Named("MapEnergy").Grow();
    /// <summary>
    /// The slider's own caption, not a separate label: it comes into the layout with the bar.
    /// </summary>
    private readonly Label counter;
    private readonly Label timerText = Labels.Small().Centered();
    private readonly Widget timer;
    private readonly UISimpleButton buyEnergyButton = new UISimpleButton()
        .Square(ButtonLook.Good, Icons.Plus, Sizes.Icon)
        .Named("BuyEnergy");
    private readonly UISimpleButton settingsButton = Buttons.Hud(Icons.Settings, Key.Escape).Named("Settings");
    private readonly UISimpleButton shopButton = Buttons.Hud(Icons.Shop).Named("Shop");

    // Nothing wires it, so it is not shown: a button that does nothing would only puzzle the player.
    private readonly UISimpleButton bankButton = Buttons.Hud(Icons.Shop).Named("Bank").Hidden();
    private EnergyModel? _energyModel;
    private EnergySystem? _energySystem;

    // The share of one unit still to refill.
    private float _timer;

    public TopPanelView()
    {
        (counter, timer) = (slider.Caption, new Row { new Image(Icons.Clock, Sizes.IconSmall), timerText }.Centered());
        this.With(
            Parts
                .HudPlate(title, new Row { new Image(Icons.Energy, Sizes.Icon), slider, buyEnergyButton }, timer)
                .Wide(Sizes.HudPanel)
                .Docked(HudRegion.TopLeft, 0),
            new Row { bankButton, shopButton, settingsButton }.Docked(HudRegion.TopRight, 0)
        );
        // Hidden until the first energy update compares the amount with the maximum.
        timer.Visible = false;
    }

    public void Listen(Action onSettingsClick, Action onShopClick, Action onBuyEnergy)
    {
        settingsButton.Listen(onSettingsClick);
        shopButton.Listen(onShopClick);
        buyEnergyButton.Listen(onBuyEnergy);
    }

    public override void Unlisten() => this.UnlistenControls();

    public void HandeEnergyUpdate(float amount)
    {
        // Both casts drop the fraction, so 4.9 of 10 reads "4/10" while the bar, given the uncut
        // amount, stands at 0.49.
        counter.Text = $"{(int)amount}/{(int)_energySystem!.MaxAmount}";
        UpdateTimer(amount, _energySystem.MaxAmount, _energySystem.RestoreRate);
        UpdateSlider(amount);
    }

    /// <summary>With one refill step a second, the seconds to the next whole unit, starting again at the full period.</summary>
    public void UpdateTimer(float energyAmount, float maxEnergy, float restoreRate)
    {
        // At a rate of 0.25 the first call starts from 1, stores 0.75 and shows 3 seconds; the
        // next calls show 2, 1 and 0, and the one after finds 0 and starts again from 1. The step
        // is taken on each call, even at full energy, when the row is merely hidden.
        var t = _timer;
        if (t <= 0)
            t = 1;
        _timer = t - restoreRate;
        timerText.Text = TimeUtil.GetHMS((int)((t - restoreRate) / restoreRate));
        timer.Visible = energyAmount < maxEnergy;
    }

    public void UpdateSlider(float amount) => slider.Value = amount / _energySystem!.MaxAmount;

    [Inject]
    private void Construct(EnergyModel energyModel, EnergySystem energySystem)
    {
        (_energyModel, _energySystem) = (energyModel, energySystem);
        // Attached after the fields are set, because the handler reads _energySystem without a
        // null check.
        _energyModel.CurrAmount.Update += HandeEnergyUpdate;
    }

    protected override void OnDestroyed()
    {
        // A view destroyed before injection has no subscription to drop; any other must drop it,
        // or the model would go on calling a destroyed view.
        if (_energyModel is not null)
            _energyModel.CurrAmount.Update -= HandeEnergyUpdate;
        base.OnDestroyed();
    }
}

public sealed class TopPanelController(TopPanelView view, WindowsController windows)
    : IPanel,
        IInitializable,
        IDisposable
{
    public string Uid => view.uid;

    public void Attach(Transform parent) => view.Attach(parent);

    public void Detach() => view.Detach();

    public void Unlisten() => view.Unlisten();

    public void Initialize() => Listen();

    public void Dispose() => Unlisten();

    public void Listen() => view.Listen(HandleSettingsClick, HandleShopClick, HandleBuyEnergyClick);

    public void HandleSettingsClick() => windows.Open<SurvivalPauseManager>();

    public void HandleShopClick() => windows.Open<BankManager, string>("Best");

    public void HandleBuyEnergyClick() => windows.Open<GlobalMapEnergyOfferWindowManager>();
}
