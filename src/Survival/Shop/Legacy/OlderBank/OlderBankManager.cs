using Survival.Ui;

namespace Survival.Shop;

/// <summary>The bank window of the older shop: a frame that holds one of the older bank panels while it is open.</summary>
public sealed class OlderBankManager(OlderBankView view, OnBack back, List<IBank> panels)
    : AbstractWindowManager(view),
        IRootWindow,
        IOpen<string>
{
    private IPanel? _panel;

    /// <summary>The panel shown, by its uid: the older shop, or the older list of coin packs.</summary>
    public void Open(string value) =>
        _panel =
            panels.Find(panel => panel.Uid == value) ?? panels.Find(panel => panel.Uid == ModernShopManager.PanelUid);

    public IPanel? Panel => _panel;

    public override void Show()
    {
        if (_panel is { } panel)
            view.Attach(panel);
        base.Show();
    }

    public override void Hide(Action? onComplete)
    {
        _panel?.Detach();
        base.Hide(onComplete);
    }

    public override void Listen()
    {
        view.Listen(back.Fire);
        _panel?.Listen();
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _panel?.Unlisten();
    }
}

/// <summary>The older bank's frame, with a slot for its panel.</summary>
public sealed class OlderBankView : SlidingWindowPrefab
{
    private readonly WindowFrame _frame = new("Shop.Header");
    private readonly Widget _panel = new Widget().Grow();

    public OlderBankView()
    {
        this.Named("OlderBank");
        _frame.Header.With(new DelayCounterView());
        Add(_frame.With(_panel));
    }

    public void Attach(IPanel panel) => panel.Attach(_panel.Transform);

    public void Listen(Action onClose)
    {
        _frame.Close.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten() => _frame.Close.Unlisten();
}
