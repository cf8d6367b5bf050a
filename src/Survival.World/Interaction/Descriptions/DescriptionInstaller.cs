using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Binds both ways of describing an item: the long press and the popup.</summary>
public sealed class DescriptionInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<NewDescriptionsSignal>();
        Container.Single<NewDescriptionsStarter>().NonLazy();
        Container.Single<ItemHandler>();
        Container.Single<ItemHandler2>();
        Container.Single<ItemHandler3>();
        Container.Single<ItemDescriptionWindowManager>();
        BindWindow<ItemDescriptionWindow>("ItemDescriptionWindow");

        Container.DeclareSignal<DescriptionClick>();
        Container.DeclareSignal<DescriptionHide>();
        Container.Bind<BaseDescriptionManager, LinkDescriptionManager>().OnlyFor<DescriptionManager>();
        Container.Bind<BaseDescriptionManager, ItemDescriptionManager>().OnlyFor<DescriptionManager>();
        Container.Bind<BaseDescriptionManager, ItemFindDescriptionManager>().OnlyFor<DescriptionManager>();
        Container.Single<DescriptionManager>().NonLazy();
        BindWindow<ItemDescriptionView>("ItemDescriptionVIew");
        Container
            .FromMethod<BaseDescription>(container => container.Resolve<ItemDescriptionView>())
            .OnlyFor<DescriptionManager>();
    }
}
