using Survival.Ui;

namespace Survival.Startup;

/// <summary>Puts the promotion of the publisher's other apps into the main menu: the card and the popup.</summary>
public sealed class CrossPromoModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.MAIN_MENU ? [new CrossPromoInstaller()] : [];

    public override void BuildScene(Scene scene)
    {
        if (scene.Name != SceneNames.MAIN_MENU)
            return;
        scene.Add(new SceneObject(nameof(CrossPromoManager)) { new CrossPromoManager() });
        scene.Add(
            new GameCanvas(DrawOrder.Interface)
            {
                new CrossPromoObject()
                    .At(Anchor.BottomLeft, Gap.Large, Gap.Large)
                    .Do(card => card.Add(new ObjectOnTop()))
                    .Do(card => card.Add(new OnMenuScreenOnly(card))),
            }
        );
    }
}

/// <summary>
/// Shows the card over the menu's own screen and the promotion popup only: a window that covers the menu, such as the
/// world map, takes every tap, so the card would show there and not answer.
/// </summary>
public sealed class OnMenuScreenOnly(Widget card) : Component
{
    protected override void OnLateUpdate() =>
        card.Visible =
            Resolve<WindowsController>().CurrentWindow is MainScreenWindowManager2 or CrossPromoWindowManager;
}

/// <summary>Binds the promotion popup, its manager and the starter that opens it.</summary>
public sealed class CrossPromoInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindWindow<CrossPromoWindowView>("CrossPromo");
        Container.Single<CrossPromoWindowManager>();
        Container.Single<CrossPromoWindowStarter>();
        Container.Single<CrossPromoWindowStarter.Transitions>();
    }
}
