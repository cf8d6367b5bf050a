using Survival.Core;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>The rope that catches a player who steps off the flying raft.</summary>
public sealed class FallInsuranceSettings
{
    /// <summary>Metres fallen before the climb starts.</summary>
    public float ActuationDistance { get; set; } = 11;
    public int MaxChargeAmount { get; set; } = 2;

    /// <summary>Seconds of play for one charge to come back.</summary>
    public float ChargeReloadDelay { get; set; } = 600;

    /// <summary>Metres a second.</summary>
    public float ClimbSpeed { get; set; } = 2;

    /// <summary>Coins for one charge.</summary>
    public int InstantReloadChargeCoast { get; set; } = 10;

    /// <summary>Charges for one video.</summary>
    public int ChargesForAdd { get; set; } = 1;
    public string RopeTightnessClip { get; set; } = "";
    public string RopeBreakClip { get; set; } = "";
}

/// <summary>The status icon came into view, or left it.</summary>
public sealed class FallInsuranceShowNow : Signal<bool>;

public sealed class ShowFallInsuranceReloadOfferSignal : Signal;

public sealed class FallInsuranceInstaller : Installer
{
    /// <summary>The store's key of the charges.</summary>
    public string chargeReloadSaveKey = "fallInsurance.chargeReload";

    public override void InstallBindings()
    {
        Container.FromScene<FallInsuranceRope>();
        Container.Single<ClosestBuildService>();
        var dao = new FallInsuranceChargeDao(Container.Resolve<IDataService>(), chargeReloadSaveKey);
        Container.Single<FallInsuranceChargeModel>().WithArguments(dao).Order(-10);
        Container.Single<FallInsuranceChargeSystem>();
        Container.Table<FallInsuranceSettings>();
        Container.Single<FallInsuranceSystem>();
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
