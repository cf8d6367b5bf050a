using Survival.Core;
using Survival.GlobalMap;

namespace Survival;

/// <summary>Binds the return to the place where the player left off. Runs after the quests' installer, whose state it reads.</summary>
public sealed class BootStrapSceneInstaller : Installer
{
    private const int StateOrder = -10;

    public override void InstallBindings()
    {
        Container.Single<BootstrapSceneSystem>();
        Container.Single<BootstrapSceneDao>().WithArguments(Container.Resolve<IDataService>(), "bootstrapScene");
        Container.Single<BootstrapSceneState>().Order(StateOrder);
    }
}
