/*
 * Builds the hunger and thirst alert and the health alert on one base that ties opening and
 * closing to the pause signal. Each manager's Listen copies the current values into its view and
 * wires the buttons. Buttons that lead elsewhere call Close first and only then open their target.
 */
using Survival.Building;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>What the two windows about a failing body share: they stop the world while they are open. No scene binds them.</summary>
public abstract class LowStatusWindowManager(
    IWindowPrefab view,
    PauseSettings pauseSettings,
    ReplaceSignals replace,
    OnBack onBack
) : AbstractWindowManager(view)
{
    public override void Show()
    {
        pauseSettings.Fire(true);
        base.Show();
    }

    /// <summary>
    /// Sends the false that pairs with the true from Show, so a new button that leaves the window
    /// must come through here or that pairing is lost.
    /// </summary>
    protected void Close()
    {
        pauseSettings.Fire(false);
        replace.ResetReplace.Fire();
        onBack.Fire();
    }
}

/// <summary>Shows how hungry and thirsty the player is, and leads to the net or the rain catcher.</summary>
public sealed class ThirstHungerAlertManager(
    UIThirstHungerAlertView view,
    PlayerStatus status,
    OpenStation openStation,
    PauseSettings pauseSettings,
    ReplaceSignals replace,
    OnBack onBack
) : LowStatusWindowManager(view, pauseSettings, replace, onBack)
{
    public override void Listen()
    {
        // The values are copied once here; a status that changes later does not alter the shown
        // numbers until Listen runs again.
        view.Set(status.Hunger, status.Thirst);
        view.Listen(Close, () => GoTo("FishNet"), () => GoTo("RainCatcher"));
    }

    private void GoTo(string stationUid)
    {
        // Closing first puts the back signal ahead of the station's opening, not after it. If the
        // scene has no station with this uid, as with "FishNet" before a net exists, the window
        // just closes.
        Close();
        if (
            SceneObject.FindAll<UIStationComponent>().FirstOrDefault(station => station._station == stationUid) is
            { } found
        )
            openStation.Fire(found);
    }
}

public sealed class UIThirstHungerAlertView : FramedPopup
{
    private readonly Label _hungerText = Labels.Title();
    private readonly Label _thirstText = Labels.Title();
    private readonly UISimpleButton _net = Buttons.Primary("Popups.LowSupplies.Net");
    private readonly UISimpleButton _rain = Buttons.Primary("Popups.LowSupplies.Rain");

    public UIThirstHungerAlertView()
        : base("Popups.LowSupplies.Header") =>
        Frame.With(
            Buttons.Row(Parts.IconText(Icons.Hunger, _hungerText), Parts.IconText(Icons.Thirst, _thirstText)),
            Buttons.Row(_net, _rain)
        );

    public void Set(IStatus hunger, IStatus thirst) =>
        (_hungerText.Text, _hungerText.Color, _thirstText.Text, _thirstText.Color) = (
            $"{hunger.Value}",
            hunger.CurrentColor(),
            $"{thirst.Value}",
            thirst.CurrentColor()
        );

    public void Listen(Action onClose, Action onNet, Action onRain)
    {
        CloseWith(onClose);
        _net.Listen(onNet);
        _rain.Listen(onRain);
    }
}

/// <summary>Shows how hurt the player is, and leads to the canopy once one is built.</summary>
public sealed class HpAlertManager(
    UIHpAlertView view,
    PlayerStatus status,
    NewBuildProxyHelper builds,
    StationManager stations,
    WindowsController windows,
    PauseSettings pauseSettings,
    ReplaceSignals replace,
    OnBack onBack
) : LowStatusWindowManager(view, pauseSettings, replace, onBack)
{
    /// <summary>
    /// One uid serves both the check for a built canopy and the storage that Rest selects, so the
    /// two must stay the same.
    /// </summary>
    private const string Canopy = "Canopy";

    public override void Listen()
    {
        // Read once so that the button's caption and its action agree: with a canopy it leads to
        // Rest, without one it shows the Ok caption and only closes.
        var hasCanopy = builds.IsItemAlreadyBuilded(Canopy);
        view.Set(status.Health.Value, hasCanopy);
        view.Listen(Close, hasCanopy ? Rest : Close);
    }

    private void Rest()
    {
        Close();
        // The canopy has to be selected beforehand, since the call that opens the backpack passes
        // only "StatusStorage" and does not say which station is meant.
        stations.SetStatusStorage(Canopy);
        windows.Open<BackpackManager, string>("StatusStorage");
    }
}

public sealed class UIHpAlertView() : UIPopupWindow1Button("Popups.LowHealth.Header", null, Icons.Health)
{
    public void Set(int health, bool hasCanopy)
    {
        Description.Text = health.ToString();
        Ok.Caption.Localize(hasCanopy ? "Popups.LowHealth.Canopy" : "Buttons.Ok");
    }
}
