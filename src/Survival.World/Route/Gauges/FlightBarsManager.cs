using Survival.Core;
using Survival.Crafting;
using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Route;

/// <summary>Shows the fuel and the charge while the player is on the raft, and warns when either runs low in flight.</summary>
public sealed class FlightBarsManager(
    FlightBarsView view,
    BurnerManager burner,
    FlightEnergyManager energy,
    NotEnoughFuel notEnoughFuel,
    AlertsShow alerts
) : Subscriber, IHud, ITickable
{
    private const float ATTENTION_START = 0.1f,
        ATTENTION_END = 0.3f,
        HINT_START = 0.2f,
        HINT_END = 0.3f;

    private bool _isFuelLow,
        _isEnergyLow,
        _isHintShown,
        _outRaft;

    private bool _isPanelShown = true;

    public string Uid => "FlightBars";

    private static bool MayShow => StoryProgress.TutorialDone && StoryProgress.IsQuestCompleted("RefuelBurner");

    public void Attach(Transform parent)
    {
        view.Attach(parent);
        view.Visible = MayShow && !_outRaft && _isPanelShown;
    }

    /// <summary>Keeps the bars away while the global map is open.</summary>
    public void ShowPanel(bool show) => _isPanelShown = show;

    public void Detach() => view.Detach();

    public void Listen() { }

    public void Unlisten() { }

    public void Tick()
    {
        view.Visible = MayShow && !_outRaft && _isPanelShown;
        if (!view.Visible)
        {
            _isFuelLow = _isEnergyLow = false;
            return;
        }
        var (fuel, charge) = (IndicatorDataSourceFuel.Share(burner), energy.GetNormalize());
        if (FlyManager.IsFly)
        {
            // The fuel is told of first, then the charge, then the way to more fuel.
            var hasTank = burner.GetMaxFuel() > 0;
            if (hasTank && Dips(ref _isFuelLow, fuel, ATTENTION_START, ATTENTION_END))
                alerts.Fire("Fuel.Finish");
            if (Dips(ref _isEnergyLow, charge, ATTENTION_START, ATTENTION_END))
                alerts.Fire("Energy.Finish");
            if (hasTank && Dips(ref _isHintShown, fuel, HINT_START, HINT_END))
                notEnoughFuel.NotEnoughNow(true);
        }
        view.Fuel.Set(fuel, _isFuelLow);
        view.Energy.Set(charge, _isEnergyLow);
    }

    [Inject]
    private void Subscribe(PlayerOutRaft outRaft) => Keep(outRaft.Subscribe(isOut => _outRaft = isOut));

    /// <summary>True once for each fall below the start; the share must pass the end before it can dip again.</summary>
    private static bool Dips(ref bool isLow, float share, float start, float end)
    {
        var wasLow = isLow;
        isLow = share < start || (isLow && share <= end);
        return isLow && !wasLow;
    }
}
