using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The offer of one process beyond the limit.</summary>
public sealed class ProcessesExtendedWindowView : FramedPopup
{
    private readonly UIUpgradableResultSlot _recipeSlot = new(Sizes.CellLarge);
    private readonly UISimpleButton _dublonsBuyButton = Buttons.Price();
    private readonly Label _costDublonText;
    private readonly UISimpleButton _closeButton;

    // The offer's other two ways to pay, which this window never shows.
    private readonly UISimpleButton _videoButton = Buttons.Video();
    private readonly UISimpleButton _freeButton = Buttons.Good("Buttons.Free");

    public ProcessesExtendedWindowView()
        : base("Popups.ExtraProcess.Header")
    {
        (_costDublonText, _closeButton) = (_dublonsBuyButton.Caption, Frame.Close);
        Frame.With(
            Parts.Showcase(_recipeSlot),
            Labels.Body("Popups.ExtraProcess.Description").Centered(),
            Buttons.Row(_dublonsBuyButton, _videoButton, _freeButton)
        );
    }

    public void Set(Item? item, int cost)
    {
        _recipeSlot.Visible = item is not null;
        if (item is not null)
            _recipeSlot.Set(item, 0);
        _costDublonText.Text = $"{cost}";
        (_dublonsBuyButton.Visible, _videoButton.Visible, _freeButton.Visible) = (true, false, false);
    }

    public void Listen(Action onBuy, Action onClose)
    {
        _dublonsBuyButton.Listen(onBuy);
        _closeButton.Listen(onClose);
        ListenClose(onClose);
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
