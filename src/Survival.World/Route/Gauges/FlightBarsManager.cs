/*
 * Keeps the fuel and charge bars in step with the burner and the engine. Tick does the main work:
 * it brings the bars up when they are allowed, feeds them both shares, and in flight checks the
 * shares against the warning limits. Signals from the raft and calls from the global map only set
 * flags and visibility, and Tick respects those flags. Show is the one way to bring the bars up,
 * and it also clears the warnings.
 */
using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Shows the fuel and the charge while the player is on the raft, and warns when either runs low in flight.</summary>
public sealed class FlightBarsManager : IDisposable, IHud, ITickable
{
    private readonly List<IDisposable> _subscriptions = [];

    private const float ATTENTION_START = 0.1f,
        ATTENTION_END = 0.3f,
        HINT_START = 0.2f,
        HINT_END = 0.3f;

    private readonly FlightBarsView _view;
    private readonly BurnerManager _burner;
    private readonly FlightEnergyManager _energy;
    private readonly NotEnoughFuel _notEnoughFuel;
    private readonly AlertsShow _alerts;
    private bool _isAlertFuelAlreadyShow,
        _isAlertEnergyAlreadyShow,
        _isHintAlreadyShow,
        _outRaft;

    // Put away by the global map until it gives the bars back; the frame step would show them again at once.
    private bool _isPanelShown = true;

    public FlightBarsManager(
        FlightBarsView view,
        BurnerManager burner,
        FlightEnergyManager energy,
        NotEnoughFuel notEnoughFuel,
        AlertsShow alerts,
        PlayerOutRaft outRaft
    )
    {
        (_view, _burner, _energy, _notEnoughFuel, _alerts) = (view, burner, energy, notEnoughFuel, alerts);
        _subscriptions.Add(outRaft.Subscribe(OnOutRaft));
    }

    public string Uid => "FlightBars";

    /// <summary>
    /// Read afresh at each use, because nothing here is told when the tutorial or the quest is
    /// completed; the next Tick notices.
    /// </summary>
    private static bool MayShow => StoryProgress.TutorialDone && StoryProgress.IsQuestCompleted("RefuelBurner");

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        if (MayShow && _isPanelShown)
            Show();
    }

    public void Detach()
    {
        _view.Detach();
        _view.Visible = false;
    }

    public void Listen() { }

    public void Unlisten() { }

    /// <summary>The global map puts the bars away while it is open; showing them again stops their blinking.</summary>
    public void ShowPanel(bool show)
    {
        _isPanelShown = show;
        if (!show)
            _view.Visible = false;
        else if (MayShow && !_outRaft)
            Show();
    }

    public void Tick()
    {
        if (MayShow && !_view.Visible)
        {
            if (_outRaft || !_isPanelShown)
                return;
            Show();
        }
        if (MayShow)
        {
            var fuel = (float)_burner.GetCurrentFuel() / _burner.GetMaxFuel();
            var energy = _energy.GetNormalize();
            _view.SetFlightTime(fuel);
            _view.SetFlightEnergy(energy);
            // The bars fill on the ground too, but warnings change only in flight, so a veil lit
            // at landing stays until Show clears it or a later flight does.
            if (!FlyManager.IsFly)
                return;
            FuelAttention(fuel);
            EnergyAttention(energy);
            Hint(fuel);
        }
        else if (_view.Visible)
            _view.Visible = false;
    }

    private void OnOutRaft(bool outRaft)
    {
        // Stored even while the bars are not allowed yet, since Tick needs it once they are.
        _outRaft = outRaft;
        if (!MayShow)
            return;
        if (!outRaft && _isPanelShown)
            Show();
        else
            _view.Visible = false;
    }

    private void Show()
    {
        _view.Visible = true;
        // With the flags cleared as well, a reading that is still low fires its alert again on the
        // next step in flight.
        _view.ShowAttentionFuel(false);
        _view.ShowAttentionEnergy(false);
        (_isAlertFuelAlreadyShow, _isAlertEnergyAlreadyShow) = (false, false);
    }

    private void FuelAttention(float share)
    {
        // Two limits keep the warning from flickering: 0.09 starts it, 0.2 on the way up leaves it
        // as it is, and 0.31 ends it.
        if (share < ATTENTION_START)
        {
            // The veil is asked for on each frame that is low, but the alert fires once until the
            // share has risen above the upper limit.
            if (!_isAlertFuelAlreadyShow)
                _alerts.Fire("Fuel.Finish");
            _isAlertFuelAlreadyShow = true;
            _view.ShowAttentionFuel(true);
        }
        else if (share > ATTENTION_END)
        {
            _isAlertFuelAlreadyShow = false;
            _view.ShowAttentionFuel(false);
        }
    }

    private void EnergyAttention(float share)
    {
        if (share < ATTENTION_START)
        {
            if (!_isAlertEnergyAlreadyShow)
                _alerts.Fire("Energy.Finish");
            _isAlertEnergyAlreadyShow = true;
            _view.ShowAttentionEnergy(true);
        }
        else if (share > ATTENTION_END)
        {
            _isAlertEnergyAlreadyShow = false;
            _view.ShowAttentionEnergy(false);
        }
    }

    private void Hint(float share)
    {
        // Show does not reset this flag, so hiding and showing the bars does not repeat the hint;
        // only fuel above 0.3 does. Passing true makes the call give a hint, never an offer.
        if (share < HINT_START && !_isHintAlreadyShow)
        {
            _notEnoughFuel.NotEnoughNow(true);
            _isHintAlreadyShow = true;
        }
        else if (share > HINT_END)
            _isHintAlreadyShow = false;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
