using Survival.Core;
using Survival.Locations;
using Survival.Player;
using Survival.Quests;
using Survival.Route;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The HUD's icon of the rope, which sells one charge for coins.</summary>
public sealed class FallInsuranceStatusController(
    FallInsuranceStatusView view,
    DublonSignals dublons,
    IFallInsuranceChargeSystem charges,
    FallInsuranceSettings settings,
    FallInsuranceChargeModel model
) : IHud, IPanel
{
    public const string ANALYTIC_REPORT = "FallInsuranceInstantReloadHint";

    private readonly FallInsuranceStatusView _view = view;

    public string Uid => "FallInsuranceStatus";

    public void Attach(Transform parent)
    {
        _view.Attach(parent);
        _view.BringToFront();
        Listen();
    }

    public void Detach()
    {
        _view.Detach();
        _view.Unlisten();
    }

    public void Listen()
    {
        _view.HintView.Button.Listen(BuyInstantReload);
        _view.Button.Listen(HandleClick);
    }

    public void Unlisten() => _view.Unlisten();

    /// <summary>The icon opens and closes the hint while a charge is missing.</summary>
    public void HandleClick()
    {
        if (!model.IsMaxCharges)
            _view.HintView.Show();
    }

    public void BuyInstantReload() =>
        dublons.DublonSubtract.Fire(
            settings.instantReloadChargeCoast,
            () => charges.AddCharges(1),
            null,
            ANALYTIC_REPORT
        );
}

/// <summary>The charges and the time to the next, shown while the raft is high enough for the rope to matter.</summary>
public sealed class FallInsuranceStatusView : AbstractPanel
{
    private readonly Label _counter = Labels.Number().Named("RopeCharges");
    private readonly Label _timer = Labels.Small().Named("RopeTimer").OneLine();

    // The chip's name: its tooltip cannot be read while the pointer steers the view, and a bare "2/2" beside a coil
    // told a newcomer nothing.
    private readonly Label _name = Labels.Small("FallInsurance.Name").Named("RopeName").OneLine();
    private bool _isNeedToShowTimer;
    private bool _isPlayerOutRaft;
    private FallInsuranceChargeModel _chargeModel = null!;
    private FallInsuranceSettings _settings = null!;
    private FlyView _flyView = null!;
    private PlayerOutRaft _playerOutRaft = null!;
    private FallInsuranceShowNow _fallInsuranceShowNow = null!;

    /// <summary>Says that the charges are full, in place of the timer.</summary>
    private readonly Image _hintAbout = new Image(Icons.Check, 14).Named("RopeFull");

    public FallInsuranceStatusView()
    {
        Button.Icon.SpriteName = "FallRope";
        Button.Face.With(_name, _counter, _timer, _hintAbout);
        Add(
            new Widget { Button, HintView.Floating(Anchor.RightOf, Gap.Small).OnTop(DrawOrder.Hud + 1).Hidden() }
                .Docked(HudRegion.TopLeft, 70)
                .Hidden()
        );
    }

    public UISimpleButton Button { get; } =
        new UISimpleButton { Look = ButtonLook.Hud }
            .Named("FallInsurance")
            .Tall(40)
            .Padded(10, 0)
            .WithTooltip("FallInsurance.About");

    public FallInsuranceHintView HintView { get; } = new();

    private Widget Plate => Children[0];

    /// <summary>On the raft, at cruising height, after the tutorial and away from the base.</summary>
    public bool IsActive =>
        !_isPlayerOutRaft && _flyView.IsOnMaxAltitude && QuestsChecker.TutorialDone && !MapLocationManager.IsBaseNow;

    public override void Unlisten() => this.UnlistenControls();

    /// <summary>Shows or hides the icon with the state of the raft, and says so.</summary>
    public void Show()
    {
        if (Plate.Visible == IsActive)
            return;
        Plate.Visible = IsActive;
        _fallInsuranceShowNow.Fire(Plate.Visible);
    }

    public void HandleChargeCounterUpdate(int value)
    {
        var max = _settings.maxChargeAmount;
        var isNotFull = value < max;
        (_counter.Text, _isNeedToShowTimer) = ($"{value}/{max}", isNotFull);
        HintView.Button.SetBlocked(!isNotFull);
        Button.SetBlocked(!isNotFull);
        _hintAbout.Visible = !isNotFull;
        if (!isNotFull)
            HintView.Hide();
    }

    public void HandleReloadTimerUpdate(float value)
    {
        _timer.Text = TimeUtil.GetHMS((int)value);
        _isNeedToShowTimer = _chargeModel.IsReloading;
    }

    public void HandlePlayerOutRaft(bool isOut)
    {
        _isPlayerOutRaft = isOut;
        HintView.Hide();
    }

    [Inject]
    private void Construct(
        FallInsuranceChargeModel chargeModel,
        FallInsuranceSettings settings,
        FlyView flyView,
        PlayerOutRaft playerOutRaft,
        FallInsuranceShowNow fallInsuranceShowNow
    ) =>
        (_chargeModel, _settings, _flyView, _playerOutRaft, _fallInsuranceShowNow) = (
            chargeModel,
            settings,
            flyView,
            playerOutRaft,
            fallInsuranceShowNow
        );

    protected override void OnStart()
    {
        _chargeModel.ChargeCounter.Update += HandleChargeCounterUpdate;
        _chargeModel.ReloadTimer.Update += HandleReloadTimerUpdate;
        _playerOutRaft.Listen(HandlePlayerOutRaft);
    }

    protected override void OnDestroyed()
    {
        if (_chargeModel is null)
            return;
        _chargeModel.ChargeCounter.Update -= HandleChargeCounterUpdate;
        _chargeModel.ReloadTimer.Update -= HandleReloadTimerUpdate;
        if (_playerOutRaft.Contains(HandlePlayerOutRaft))
            _playerOutRaft.Unlisten(HandlePlayerOutRaft);
    }

    protected override void OnEnabled()
    {
        HandleChargeCounterUpdate(_chargeModel.ChargeCounter.Value);
        HandleReloadTimerUpdate(_chargeModel.ReloadTimer.Value);
        HintView.ReloadCoastText.Text = _settings.instantReloadChargeCoast.ToString();
    }

    protected override void OnUpdate()
    {
        Show();
        _timer.Visible = IsActive && _isNeedToShowTimer;
    }
}

/// <summary>The offer of one charge beside the icon; a click toggles it, and it closes by itself after a while.</summary>
public sealed class FallInsuranceHintView : HintStatusObjectButton
{
    // The designer's delay after which an open hint closes itself, in seconds.
    private readonly float autoHideDelay = 6;

    public FallInsuranceHintView()
        : base(withHeader: false)
    {
        this.Named("FallInsuranceHint");
        _text.Localize("FallInsurance.Hint");
        Add(Button);
    }

    public UISimpleButton Button { get; } = Buttons.Price().Compact().Named("BuyCharge");

    public Label ReloadCoastText => Button.Caption;

    public void Show()
    {
        if (Visible)
        {
            Hide();
            return;
        }
        Visible = true;
        Delay.RealSeconds(autoHideDelay, Hide, this);
    }

    public void Hide()
    {
        // The close still pending from the last opening goes with it; left running, it would shut a hint opened
        // again in the meantime before its time.
        Tween.Kill(this);
        Visible = false;
    }
}
