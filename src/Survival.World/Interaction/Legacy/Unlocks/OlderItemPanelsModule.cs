using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>
/// Composes, for trials and the gallery only, the item panels and windows that no rule of the present tables opens:
/// the backpack panel into whose cells the player drags what a person asks for, the window of what is still missing,
/// and the notice of the coins that a finished lock paid. A hermit who wants two logs and a rope stands by the camp.
/// </summary>
public sealed class OlderItemPanelsModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new OlderItemPanelsInstaller()] : [];
}

/// <summary>Binds the panel with its windows, and the hermit's row of the interaction table.</summary>
public sealed class OlderItemPanelsInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Bind<IBackpack, InteractionWithItemsManager>();
        Container.Single<InteractionWithItemsManager.Transitions>();
        BindWindow<UIInteractionWithItem>("NpcBackpack");
        Container.Single<NoHaveItemManager>();
        BindWindow<NoHaveItemView>("NoHaveItemWindow");
        Container.Single<LongUnlockDonePopupManager>();
        BindWindow<LongUnlockDonePopupWindow>("LongUnlockDonePopup");
        Container.Single<HermitTrial>().NonLazy();
    }
}
