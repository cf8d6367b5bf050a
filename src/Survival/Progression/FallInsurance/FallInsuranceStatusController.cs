using Survival.Locations;
using Survival.Player;
using Survival.Quests;
using Survival.Route;
using Survival.Shop;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The HUD's icon of the rope, which sells one charge for coins.</summary>
public sealed class FallInsuranceStatusController(
    FallInsuranceStatusView view,
    DublonSignals dublons,
    IFallInsuranceChargeSystem charges,
    FallInsuranceSettings settings
) : AbstractPanelManager(view), IHud
{
    public const string ANALYTIC_REPORT = "FallInsuranceInstantReloadHint";

    public override string Uid => "FallInsuranceStatus";

    public override void Listen() =>
        view.Listen(() =>
            dublons.DublonSubtract.Fire(
                settings.InstantReloadChargeCoast,
                () => charges.AddCharges(1),
                null,
                ANALYTIC_REPORT
            )
        );
}

/// <summary>The charges and the time to the next, shown while the raft is high enough for the rope to matter.</summary>
public sealed class FallInsuranceStatusView : AbstractPanel
{
    private const float HintSeconds = 6;

    private readonly Label _counter = Labels.Number().Named("RopeCharges");
    private readonly Label _timer = Labels.Small().Named("RopeTimer").OneLine();
    private readonly UISimpleButton _status = new UISimpleButton { Look = ButtonLook.Hud }
        .Named("FallInsurance")
        .Tall(40)
        .Padded(10, 0)
        .WithTooltip("FallInsurance.About");
    private readonly UISimpleButton _buy = Buttons.Price().Compact().Named("BuyCharge");
    private readonly Widget _hint;
    private float _hideHintAt;

    public FallInsuranceStatusView()
    {
        _hint = new Column { Labels.Small("FallInsurance.Hint").Tinted(Theme.Text), _buy }
            .Wide(Sizes.HudPanel)
            .Skinned(Theme.Bubble)
            .Padded(12);
        _status.Icon.SpriteName = "FallRope";
        _status.Face.With(_counter, _timer);
        Add(
            new Widget { _status, _hint.Floating(Anchor.RightOf, Gap.Small).OnTop(DrawOrder.Hud + 1).Hidden() }
                .Docked(HudRegion.TopLeft, 70)
                .Hidden()
        );
    }

    private Widget Plate => Children[0];

    private bool IsWanted =>
        FlyManager.IsFly
        && QuestsChecker.TutorialDone
        && !MapLocationManager.IsBaseNow
        && Resolve<FlyView>().IsOnMaxAltitude
        && !Resolve<Movement>().IsOutRaftNow;

    public void Listen(Action onBuy)
    {
        _buy.Listen(onBuy);
        _buy.Caption.Text = Resolve<FallInsuranceSettings>().InstantReloadChargeCoast.ToString();
        _status.Listen(() => _hideHintAt = _hint.Visible ? 0 : Time.RealTime + HintSeconds);
    }

    public override void Unlisten() => this.UnlistenControls();

    protected override void OnUpdate()
    {
        if (Plate.Visible != IsWanted)
        {
            (Plate.Visible, _hideHintAt) = (!Plate.Visible, 0);
            Resolve<FallInsuranceShowNow>().Fire(Plate.Visible);
        }
        if (!Plate.Visible)
            return;
        var model = Resolve<FallInsuranceChargeModel>();
        var left = TimeSpan.FromSeconds((int)model.ReloadTimer.Value);
        _counter.Text = $"{model.ChargeCounter.Value}/{model.MaxChargeAmount}";
        (_timer.Text, _timer.Visible) = (
            left.ToString(left.TotalHours >= 1 ? @"hh\:mm\:ss" : @"mm\:ss"),
            !model.IsMaxCharges
        );
        _hint.Visible = !model.IsMaxCharges && Time.RealTime < _hideHintAt;
    }
}
