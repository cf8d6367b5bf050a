/*
 * Flips the shared flight flag on a click and repaints itself from that state at intervals. The
 * periodic update also works out whether flight is blocked, which the next click reads, and picks
 * the hint that explains a lack of fuel or fire. Flight can change without this button, so the
 * picture is set again on every refresh.
 */
using Survival.Building;
using Survival.Core;
using Survival.Crafting;
using Survival.Inventory;
using Survival.Locations;
using Survival.Player;
using Survival.Ui;

namespace Survival.Route;

/// <summary>The HUD button that toggled flight before the burner had a lever.</summary>
public sealed class FlyButton : UISwitchButton2
{
    private const float RefreshPeriod = 0.2f;

    private readonly Label _time = Labels.Hud();
    private readonly HintStatusComponent _hint = new();
    private bool _blocked;
    private float _nextRefresh;

    public FlyButton()
        : base(new Image(Icons.Fire, Sizes.Icon), new Image(Icons.Fire, Sizes.Icon) { Color = Theme.Dimmed }) =>
        this.With(_time.Floating(Anchor.Below), _hint);

    public override void Click()
    {
        // The running "Landing" quest overrides these refusals, but not a fall or a return in
        // progress.
        var refused = _blocked || FlyManager.IsFuelEnd || !StoryProgress.TutorialDone;
        if (
            FallManager.IsFall
            || Resolve<IFallInsuranceSystem>().IsReturning
            || (refused && !StoryProgress.IsQuestRun("Landing"))
        )
            return;
        Set(FlyManager.IsFly = !FlyManager.IsFly);
        Resolve<StatisticsAdd>().Fire("fly.switcher.click", 1);
    }

    protected override void OnUpdate()
    {
        if (Time.RealTime < _nextRefresh)
            return;
        _nextRefresh = Time.RealTime + RefreshPeriod;
        var unavailable =
            Resolve<Movement>().IsOutRaftNow || ReplaceSignals.IsReplace || BaseLocationManager.ON_BASE_LOCATION_NOW;
        _blocked = unavailable || FlyManager.IsFuelEnd;
        // The hint shows only when the fuel's end is the sole obstacle; the reasons in unavailable
        // block the button without it.
        _hint.Enabled = _blocked && !unavailable;
        _hint.Uid = Resolve<BurnerManager>().Fuel.Cells.All(cell => cell.IsEmpty())
            ? "Burner.No.Fuel"
            : "Burner.No.Fire";
        Set(FlyManager.IsFly);
        (_time.Visible, _time.Text) = (FlyManager.FlyTime > 0, TimeUtil.GetHMS(FlyManager.FlyTime));
        if (!Resolve<FlyButtonHint>().TakeRequest())
            return;
        // Replaces the burner hint chosen above until the next refresh sets the Uid again.
        _hint.Uid = "FlyNow";
        _hint.Click();
    }
}
