using Survival.Ui;

namespace Survival.Shop;

/// <summary>What the result popup announces.</summary>
public enum AdvancedShopPurchasePopupType
{
    /// <summary>A purchase that went to the mail.</summary>
    Ordinary,

    /// <summary>A purchase that the player has at once.</summary>
    Dublons,
    Fail,
    Reward,
}

/// <summary>What the result popup shows, and what follows it.</summary>
public sealed class AdvancedShopPurchasePopupValue
{
    public AdvancedShopPurchasePopupType Type;
    public string? Icon;
    public string Description = "";
    public Action? OnClose;
}

/// <summary>Tells the player how a purchase or a reward went.</summary>
public sealed class AdvancedShopPurchasePopupManager(AdvancedShopPurchasePopupView view, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<AdvancedShopPurchasePopupValue>
{
    // Two results told at the same moment (a cache taken whole and the prize for it, both mailed for lack of room)
    // open this one popup twice: the second would write over the first, and one close takes both off the stack. So a
    // result that comes while one shows waits, and shows once that one is closed.
    private readonly Queue<AdvancedShopPurchasePopupValue> _waiting = new();
    private Action? _onClose;
    private bool _showing;

    public void Open(AdvancedShopPurchasePopupValue value)
    {
        // The view's own state is asked too: a level unloaded under the popup drops it without hiding it.
        if (_showing && view.Visible && !view.IsDestroyed)
        {
            _waiting.Enqueue(value);
            return;
        }
        (_showing, _onClose) = (true, value.OnClose);
        view.ShowBlock(value);
    }

    public override void Listen() => view.Listen(OnClose);

    public override void Hide(Action? onComplete)
    {
        _showing = false;
        base.Hide(onComplete);
    }

    private void OnClose()
    {
        var onClose = _onClose;
        if (_waiting.TryDequeue(out var next))
        {
            _onClose = next.OnClose;
            view.ShowBlock(next);
        }
        else
            back.Fire();
        onClose?.Invoke();
    }
}

/// <summary>A picture of what was received, or a warning, over one line of text.</summary>
public sealed class AdvancedShopPurchasePopupView : FramedPopup
{
    // The block of each kind of result.
    private readonly List<AbstractAdvancedShopPurchasePopupBlock> _blocks =
    [
        new AdvancedShopPurchasePopupOrdinaryBlock(AdvancedShopPurchasePopupType.Ordinary),
        new AdvancedShopPurchasePopupOrdinaryBlock(AdvancedShopPurchasePopupType.Dublons),
        new AdvancedShopPurchasePopupOrdinaryBlock(AdvancedShopPurchasePopupType.Reward),
        new AdvancedShopPurchasePopupFailBlock(),
    ];

    /// <summary>A block's OK button is the only way out: the frame's own close button is not shown.</summary>
    public AdvancedShopPurchasePopupView()
    {
        Frame.With([.. _blocks]);
        Frame.Close.Visible = false;
    }

    /// <summary>Shows the block of the value's kind, filled, and hides the others.</summary>
    public void ShowBlock(AdvancedShopPurchasePopupValue value)
    {
        Frame.Title.Localize($"Purchase.Header.{value.Type}");
        foreach (var block in _blocks)
        {
            block.Visible = block.Type == value.Type;
            if (block.Visible)
                block.Set(value);
        }
    }

    public void Listen(Action onClose) => _blocks.ForEach(block => block.OkButton.Listen(onClose));
}

/// <summary>What the popup shows of one kind of result.</summary>
public abstract class AbstractAdvancedShopPurchasePopupBlock : Column
{
    private readonly UISimpleButton _okButton = Buttons.Primary("Buttons.Ok");

    protected AbstractAdvancedShopPurchasePopupBlock(AdvancedShopPurchasePopupType type)
    {
        Type = type;
        this.Centered().Hidden();
    }

    public AdvancedShopPurchasePopupType Type { get; }

    public UISimpleButton OkButton => _okButton;

    /// <summary>What the block shows, then its OK button under it.</summary>
    protected void Fill(params ReadOnlySpan<Component> parts) => this.With(parts).With(Buttons.Row(_okButton));

    protected Label Description { get; } = Labels.Heading().Centered().Named("Description");

    public abstract void Set(AdvancedShopPurchasePopupValue value);

    protected void SetDescription(string text) => (Description.Text, Description.Visible) = (text, text != "");
}

/// <summary>What was received, with its picture; the block of an ordinary purchase says it waits in the mail.</summary>
public sealed class AdvancedShopPurchasePopupOrdinaryBlock : AbstractAdvancedShopPurchasePopupBlock
{
    private readonly Image _icon = new(null, Sizes.Picture);
    private readonly Label _toMail = Labels.Muted("Purchase.InMail").Centered().Named("InMail");

    public AdvancedShopPurchasePopupOrdinaryBlock(AdvancedShopPurchasePopupType type)
        : base(type) => Fill(Parts.Showcase(_icon), Description, _toMail);

    public override void Set(AdvancedShopPurchasePopupValue value)
    {
        _icon.SpriteName = string.IsNullOrEmpty(value.Icon) ? Icons.Gift : value.Icon;
        SetDescription(value.Description);
        _toMail.Visible = Type == AdvancedShopPurchasePopupType.Ordinary;
    }
}

/// <summary>A purchase that failed: a warning and what went wrong.</summary>
public sealed class AdvancedShopPurchasePopupFailBlock : AbstractAdvancedShopPurchasePopupBlock
{
    public AdvancedShopPurchasePopupFailBlock()
        : base(AdvancedShopPurchasePopupType.Fail) =>
        Fill(Parts.Showcase(new Image(Icons.Warning, Sizes.Picture)), Description);

    public override void Set(AdvancedShopPurchasePopupValue value) => SetDescription(value.Description);
}
