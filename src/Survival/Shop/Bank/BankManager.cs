/*
 * Runs the shop window between opening and closing. Open only stores the wanted section; Show
 * signals the pause, marks the window open and attaches the three panels to the view's slots.
 * Listen wires the close button and the panels, then hands the stored section to the shop panel.
 * Hide and Unlisten undo Show and Listen respectively.
 */
using Survival.Building;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The shop window: a frame that hosts the shop panel, the mail button and the top offers while it is open.</summary>
public sealed class BankManager : AbstractWindowManager, IRootWindow, IOpen<string>, IBankWindow
{
    private readonly UIBankView _view;
    private readonly OnBack _back;
    private readonly ReplaceSignals _replace;
    private readonly PauseSettings _pauseSettings;
    private readonly AdvancedShopPanelManager _shop;
    private readonly IPanel _mailButton;
    private readonly IPanel _topOffers;
    private bool _isOpen;
    private string _value = "";

    /// <summary>Takes its three panels by their uids among those bound; each uid must name exactly one.</summary>
    public BankManager(
        UIBankView view,
        OnBack back,
        List<IPanel> panels,
        ReplaceSignals replace,
        PauseSettings pauseSettings
    )
        : base(view)
    {
        (_view, _back, _replace, _pauseSettings) = (view, back, replace, pauseSettings);
        // Single throws during construction if a uid is missing or bound twice. The shop is kept
        // under its concrete type because Listen passes it the section to show.
        _shop = (AdvancedShopPanelManager)panels.Single(panel => panel.Uid == "AdvancedShop");
        _mailButton = panels.Single(panel => panel.Uid == "MailButton");
        _topOffers = panels.Single(panel => panel.Uid == "TopOffersPanel");
    }

    /// <summary>
    /// BankButtonsListener.OnBank reads this to avoid opening the Bank a second time. It is true
    /// from Show until Hide.
    /// </summary>
    public bool IsOpen => _isOpen;

    public void Open(string value) => _value = value;

    public override void Show()
    {
        _pauseSettings.Fire(true);
        _replace.ResetReplace.Fire();
        _isOpen = true;
        _view.AttachShop(_shop);
        _view.AttachMailButton(_mailButton);
        _view.AttachOffers(_topOffers);
        base.Show();
    }

    public override void Hide(Action? onComplete)
    {
        _isOpen = false;
        _view.DetachPanel(_shop);
        _view.DetachPanel(_mailButton);
        _view.DetachPanel(_topOffers);
        _pauseSettings.Fire(false);
        base.Hide(onComplete);
    }

    public override void Listen()
    {
        _view.Listen(Close);
        _shop.Listen();
        _mailButton.Listen();
        _topOffers.Listen();
        if (_value != "")
        {
            // Shown after the panel has been wired, then cleared, so a section such as "Money" is
            // used once and a later Listen doesn't jump back to it.
            _shop.Show(_value);
            _value = "";
        }
    }

    public override void Unlisten()
    {
        _view.Unlisten();
        _shop.Unlisten();
        _mailButton.Unlisten();
        _topOffers.Unlisten();
    }

    /// <summary>
    /// Only fires the back signal; the panels stay attached and IsOpen stays true until Hide is
    /// called.
    /// </summary>
    public void Close() => _back.Fire();
}
