using Survival.Services;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds the long press on an item cell and the window it opens.</summary>
public sealed class NewDescriptionsInstaller : BaseMonoInstaller
{
    protected override void InstallManagers()
    {
        Container.Single<NewDescriptionsStarter>().NonLazy();
        // The handlers are asked in this order.
        Container.Bind<IDescriptionHandler, ItemHandler>();
        Container.Bind<IDescriptionHandler, ItemHandler2>();
        Container.Bind<IDescriptionHandler, ItemHandler3>();
    }

    protected override void InstallWindows()
    {
        Container.Single<ItemDescriptionWindowManager>();
        BindWindow<ItemDescriptionWindow>("ItemDescriptionWindow", WindowType.Interface);
    }

    protected override void InstallSignals() => Container.DeclareSignal<NewDescriptionsSignal>();

    protected override void InstallOthers() { }
}

/// <summary>Binds the popups' signals, the managers that fill each kind of popup, and the one that opens them.</summary>
public sealed class DescriptionInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<DescriptionClick>();
        Container.DeclareSignal<DescriptionHide>();
        Container.Bind<BaseDescriptionManager, LinkDescriptionManager>().OnlyFor<DescriptionManager>();
        Container.Bind<BaseDescriptionManager, ObjectDescriptionManager>().OnlyFor<DescriptionManager>();
        Container.Bind<BaseDescriptionManager, ItemDescriptionManager>().OnlyFor<DescriptionManager>();
        Container.Bind<BaseDescriptionManager, ItemFindDescriptionManager>().OnlyFor<DescriptionManager>();
        Container.Bind<BaseDescriptionManager, FoodDescriptionManager>().OnlyFor<DescriptionManager>();
        Container.Single<DescriptionManager>().NonLazy();
    }
}

/// <summary>Binds the one popup view, the template of a link in its text, and the listener of the stations' pushes.</summary>
public sealed class DescriptionPrefabInstaller : BaseMonoInstaller
{
    protected override void InstallManagers() { }

    protected override void InstallWindows()
    {
        var view = ViewBindings.WindowTemplate<ItemDescriptionView>("ItemDescriptionVIew");
        Container
            .FromMethod<BaseDescription>(container =>
                new UiInterfaceFactory<ItemDescriptionView>(
                    container.Resolve<UIHudInterface>(),
                    container,
                    view
                ).Create()
            )
            .OnlyFor<DescriptionManager>();
        Container.Instance(ViewBindings.WindowTemplate<LinkObjectDescription>("LinkObjectDescription"));
    }

    protected override void InstallSignals() { }

    protected override void InstallOthers() => Container.FromNewObject<StationPushListener>().NonLazy();
}
