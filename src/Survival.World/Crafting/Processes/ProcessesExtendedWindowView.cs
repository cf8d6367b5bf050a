using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The offer of one process beyond the limit.</summary>
public sealed class ProcessesExtendedWindowView : FramedPopup
{
    private readonly Image _product = new(null, Sizes.CellLarge);
    private readonly UISimpleButton _buy = Buttons.Price();
    private readonly Widget _showcase;

    public ProcessesExtendedWindowView()
        : base("Popups.ExtraProcess.Header") =>
        Frame.With(
            _showcase = Parts.Showcase(_product),
            Labels.Body("Popups.ExtraProcess.Description").Centered(),
            Buttons.Row(_buy)
        );

    public void Set(Item? product, int cost) =>
        (_product.SpriteName, _showcase.Visible, _buy.Caption.Text) = (product?.Icon, product is not null, $"{cost}");

    public void Listen(Action onBuy, Action onClose)
    {
        _buy.Listen(onBuy);
        CloseWith(onClose);
    }
}

/// <summary>Binds the limit of parallel processes, its counter and its offer.</summary>
public sealed class ProcessesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Table<ProcessesSettings>();
        Container.Single<ProcessesExtendedManager>();
        Container.Single<ProcessesManager>();
        Container.Single<ProcessesWindowsStarter>();
        Container.Single<ProcessesExtendedWindowManager>();
        Container.BindWindow<ProcessesExtendedWindowView>("ProcessesExtendedWindow");
        Container.Single<NeedMoreProcessesManager>();
        Container.Single<NeedMoreProcessesManager2>();
        Container.Single<BuyMoreManager>();
    }
}
