/*
 * Lays out the Bank's window and offers empty slots that BankManager fills. The shop slot grows
 * within the body, while the offers, the mail button and a coin counter share the header. The view
 * creates none of the three panels; it only attaches them to a slot's transform and detaches them
 * again.
 */
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The frame of the shop, with a slot for each of its three panels.</summary>
public sealed class UIBankView : AbstractWindowPrefab
{
    private readonly WindowFrame _frame = new("Shop.Header");
    private readonly UISimpleButton _closeButton;
    private readonly Widget _shop = new Widget().Grow();
    private readonly Widget _offers = new();
    private readonly Widget _mailButton = new();

    public UIBankView()
    {
        _closeButton = _frame.Close;
        _closeButton.Add(new HotKey(Key.K));
        // The plain counter, not DelayCounterButton, so it shows the balance but has no press
        // action.
        _frame.Header.With(_offers, _mailButton, new DelayCounterView());
        Add(_frame.With(_shop));
    }

    public void AttachShop(IPanel panel) => panel.Attach(_shop.Transform);

    public void AttachOffers(IPanel panel) => panel.Attach(_offers.Transform);

    public void AttachMailButton(IPanel panel) => panel.Attach(_mailButton.Transform);

    public void DetachPanel(IPanel panel) => panel.Detach();

    public void Listen(Action onClose)
    {
        _closeButton.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => _closeButton.Unlisten();
}
