using Survival.Core;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The rope that catches a player who steps off the flying raft.</summary>
public sealed class FallInsuranceSettings
{
    /// <summary>Metres fallen before the climb starts.</summary>
    public float actuationDistance = 11;
    public int maxChargeAmount = 2;

    /// <summary>Seconds of play for one charge to come back.</summary>
    public float chargeReloadDelay = 600;

    /// <summary>Metres a second.</summary>
    public float climbSpeed = 2;

    /// <summary>Coins for one charge.</summary>
    public int instantReloadChargeCoast = 10;

    /// <summary>Charges for one video.</summary>
    public int chargesForAdd = 1;
    public string ropeTightnessClip = "";
    public string ropeBreakClip = "";
}

/// <summary>The status icon came into view, or left it.</summary>
public sealed class FallInsuranceShowNow : Signal<bool>;

public sealed class ShowFallInsuranceReloadOfferSignal : Signal;

public sealed class FallInsuranceInstaller : Installer
{
    private readonly FallInsuranceSettings _fallInsuranceSettings = Tables.Get<FallInsuranceSettings>();

    /// <summary>The store's key of the charges.</summary>
    public string chargeReloadSaveKey = "fallInsurance.chargeReload";

    // The two systems are known by their interfaces alone; the container calls their frame and start-up steps
    // from their class.
    public override void InstallBindings()
    {
        Container.FromScene<FallInsuranceRope>();
        Container.Single<ClosestBuildService>();
        var dao = new FallInsuranceChargeDao(Container.Resolve<IDataService>(), chargeReloadSaveKey);
        Container.Single<FallInsuranceChargeModel>().WithArguments(dao).Order(-10);
        Container.Bind<IFallInsuranceChargeSystem, FallInsuranceChargeSystem>();
        Container.Instance(_fallInsuranceSettings);
        Container.Bind<IFallInsuranceSystem, FallInsuranceSystem>();
    }
}

public sealed class FallInsuranceUIInstaller : SimpleBaseMonoInstaller
{
    private readonly string _statusPanel = "FallInsuranceStatus";
    private readonly string _reloadOfferWindow = "FallInsuranceReloadOffer";

    public override void InstallBindings()
    {
        Container.Single<FallInsuranceStatusController>().NonLazy();
        BindWindow<FallInsuranceStatusView>(_statusPanel);
        Container.DeclareSignal<FallInsuranceShowNow>();
        Container.DeclareSignal<ShowFallInsuranceReloadOfferSignal>();
        Container.Single<ShowFallInsuranceListener>().NonLazy();
        Container.Single<FallInsuranceReloadOfferController>();
        BindWindow<FallInsuranceReloadOfferView>(_reloadOfferWindow);
    }
}
