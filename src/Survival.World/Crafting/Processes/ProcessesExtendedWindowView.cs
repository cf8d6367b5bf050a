/*
 * Lays out the offer's picture, text and price button, and registers the classes behind the
 * process limit. ProcessesExtendedWindowManager calls Set with the product and the price when the
 * window opens, and Listen to connect buying and closing. The installer stands apart from the view
 * and only fills the container.
 */
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The offer of one process beyond the limit.</summary>
public sealed class ProcessesExtendedWindowView : FramedPopup
{
    private readonly Image _recipeSlot = new(null, Sizes.CellLarge);
    private readonly UISimpleButton _dublonsBuyButton = Buttons.Price();
    /// <summary>
    /// Assigned in the constructor, as is the close button, because a field initializer cannot read
    /// other instance members.
    /// </summary>
    private readonly Label _costDublonText;
    private readonly UISimpleButton _closeButton;

    // The offer's other ways to pay, which this window never shows.
    private readonly UISimpleButton[] _otherButtons = [Buttons.Price(), Buttons.Price()];
    private readonly Widget _showcase;

    public ProcessesExtendedWindowView()
        : base("Popups.ExtraProcess.Header")
    {
        // The price is written on the button that pays it.
        _costDublonText = _dublonsBuyButton.Caption;
        _closeButton = Frame.Close;
        Frame.With(
            _showcase = Parts.Showcase(_recipeSlot),
            Labels.Body("Popups.ExtraProcess.Description").Centered(),
            Buttons.Row(_dublonsBuyButton, _otherButtons[0], _otherButtons[1])
        );
    }

    /// <summary>
    /// A null product hides the whole showcase, not just the picture, so no empty frame is left
    /// above the text.
    /// </summary>
    public void Set(Item? product, int cost)
    {
        (_recipeSlot.SpriteName, _showcase.Visible) = (product?.Icon, product is not null);
        _costDublonText.Text = $"{cost}";
        _dublonsBuyButton.Visible = true;
        // The row holds these buttons from the start, so each Set hides them again and leaves the
        // one price button.
        foreach (var button in _otherButtons)
            button.Visible = false;
    }

    public void Listen(Action onBuy, Action onClose)
    {
        _dublonsBuyButton.Listen(onBuy);
        _closeButton.Listen(onClose);
    }
}

/// <summary>Binds the limit of parallel processes, its counter and its offer.</summary>
public sealed class ProcessesInstaller : Installer
{
    public override void InstallBindings()
    {
        // ProcessesManager takes this class and the settings table in its constructor, so all
        // three bindings belong together.
        Container.Single<ProcessesExtendedManager>();
        Container.Single<ProcessesExtendedWindowManager>();
        Container.BindWindow<ProcessesExtendedWindowView>("ProcessesExtendedWindow");
        Container.Table<ProcessesSettings>();
        Container.Single<ProcessesManager>();
        Container.Single<ProcessesWindowsStarter>();
        Container.Single<NeedMoreProcessesManager>();
        Container.Single<NeedMoreProcessesManager2>();
        Container.Single<BuyMoreManager>();
    }
}
