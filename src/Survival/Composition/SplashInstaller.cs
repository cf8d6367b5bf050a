using Survival.Locations;
using Survival.Startup;
using Survival.Ui;

namespace Survival;

/// <summary>Composes the first scene.</summary>
public sealed class SplashInstaller : BaseMonoInstaller
{
    private readonly Hints _hints = Tables.Get<Hints>();

    /// <summary>A maintenance command that no game flow runs: forgets everything this device keeps for the game.</summary>
    public static void ClearPrefs() => SurvivalInstaller.ClearPrefs();

    /// <summary>A maintenance command that no game flow runs: throws away every downloaded content package.</summary>
    public static void ClearCache()
    {
        if (Directory.Exists(PackageCache.Folder))
            Directory.Delete(PackageCache.Folder, recursive: true);
    }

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
