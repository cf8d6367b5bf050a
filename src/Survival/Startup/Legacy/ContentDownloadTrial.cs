using Survival.Core;

namespace Survival.Startup;

/// <summary>
/// Composes the older package loaders' trial scene and the built-in list of the module's packages that they read: for
/// trials only, since the game as shipped delivers its content through the live loader.
/// </summary>
public sealed class ContentDownloadTrialModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        assets.AddAsset(BaseModuleDownloader.DataResource, ModulePackageList.Text());
        ContentDownloadTrial.Register(assets);
    }
}

/// <summary>
/// A scene to lay over the survival game with the older package loaders in it: the archive and feature-module
/// downloaders, and a simulated delivery with its stand-in parts, each beside the live delivery and apart from it.
/// </summary>
public static class ContentDownloadTrial
{
    public const string SceneName = "ContentDownloadTrial";

    public static void Register(AssetCatalog assets) =>
        assets.AddScene(
            SceneName,
            scene => scene.Add(new SceneObject(SceneName) { new ServerDownloader(), new DynamicFeaturesDownloader() }),
            () => [new ContentDownloadTrialInstaller()]
        );
}

/// <summary>Binds the older downloaders of the trial and the simulated delivery in place of the live one.</summary>
public sealed class ContentDownloadTrialInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.FromScene<ServerDownloader>();
        Container.FromScene<DynamicFeaturesDownloader>();
        Container.Table<MockDownloadSettings>();
        Container.Single<MockDownloadManager>();
        Container.Single<MockFilesDownloader>();
        Container.Single<MockDownloadEventsManager>();
        Container.Instance(new ScriptableFileSizeGetter(Tables.Get<ScriptableLoader>()));
        Container.Instance(new OnDemandResourcesSizeGetter(Tables.Get<ScriptableLoader>()));
    }
}
