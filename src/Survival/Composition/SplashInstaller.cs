using Survival.Locations;
using Survival.Startup;
using Survival.Ui;

namespace Survival;

/// <summary>Composes the first scene.</summary>
public sealed class SplashInstaller : BaseMonoInstaller
{
    private readonly Hints _hints = Tables.Get<Hints>();

    protected override void InstallManagers()
    {
        Container.FromScene<SplashScreenDownloader>();
        Container.Single<AnnounceManager>();
    }

    protected override void InstallWindows() { }

    protected override void InstallSignals() { }

    protected override void InstallOthers()
    {
        Container.Instance(_hints);
        _hints.Initialize();
    }
}
