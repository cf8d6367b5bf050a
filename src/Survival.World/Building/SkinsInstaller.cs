/*
 * Registers the skin managers, the savers they load from and store through, and the skin table
 * that SkinsManager reads.
 */
namespace Survival.Building;

public sealed class SkinsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<SkinsManager>();
        Container.Single<SkinsBuyManager>();
        Container.Single<SkinsBuyDataSaver>();
        Container.Single<SkinsSelectManager>();
        Container.Single<SkinsSelectDataSaver>();
        Container.Table<SkinsData>();
    }
}
