/*
 * Lists the installers of these services: three for the project as a whole, and two more for the
 * SceneNames.GAME scene alone, any other scene name giving an empty list.
 */
namespace Survival.Services;

/// <summary>Adverts, analytics, crash reports, test groups and notifications.</summary>
public sealed class ServicesModule : GameModule
{
    public override IEnumerable<Installer> ProjectInstallers() =>
        [new AbTestInstaller(), new AnalyticsInstaller(), new AdvertiseInstaller()];

    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new VideoToRefillInstaller(), new LocationAnalyticsInstaller()] : [];
}
