using Survival.Building;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The shop window: a frame that hosts the shop panel, the mail button and the top offers while it is open.</summary>
public sealed class BankManager(
    UIBankView view,
    OnBack back,
    AdvancedShopPanelManager shop,
    AdvancedShopMailButtonManager mailButton,
    AdvancedShopTopOffersPanelManager topOffers,
    ReplaceSignals replace,
    PauseSettings pauseSettings
) : AbstractWindowManager(view), IRootWindow, IOpen<string>, IBankWindow
{
    private readonly List<IPanel> _panels = [shop, mailButton, topOffers];
    private string _startRubric = "";

    public bool IsOpen { get; private set; }

    public void Open(string value) => _startRubric = value;

    public override void Show()
    {
        pauseSettings.Fire(true);
        replace.ResetReplace.Fire();
        IsOpen = true;
        view.Attach(shop, topOffers, mailButton);
        base.Show();
    }

    public override void Hide(Action? onComplete)
    {
        IsOpen = false;
        _panels.ForEach(panel => panel.Detach());
        pauseSettings.Fire(false);
        base.Hide(onComplete);
    }

    public override void Listen()
    {
        view.Listen(back.Fire);
        _panels.ForEach(panel => panel.Listen());
        if (_startRubric != "")
            shop.Show(_startRubric);
        _startRubric = "";
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _panels.ForEach(panel => panel.Unlisten());
    }
}
