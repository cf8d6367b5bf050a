/*
 * Reads the list of downloaded atlases whenever loading finishes and publishes it through
 * UIAtlases; the installer creates the listener eagerly, since nothing need ask for it.
 */
using Survival.Core;
using Survival.Startup;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Adds the downloaded pictures each time the content packages have loaded.</summary>
public sealed class AtlasInitializer(AssetsLoadingDone assetsLoadingDone) : IInitializable, IDisposable
{
    public void Initialize() => assetsLoadingDone.Listen(Load);

    public void Dispose() => assetsLoadingDone.Unlisten(Load);

    private void Load()
    {
        var list = ResourceManager.GetAsset<string>(ResourceFolders.Atlases, nameof(BundleUIAtlases));
        // A missing or unreadable list leaves the current atlases in place.
        if (list is null || Json.Read<BundleUIAtlases>(list) is not { } atlas)
            return;
        atlas.Init();
        UIAtlases.BundleUIAtlases = atlas;
    }
}

public sealed class UIAtlasesInstaller : Installer
{
    public override void InstallBindings() => Container.Single<AtlasInitializer>().NonLazy();
}
