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
public sealed record AdvancedShopPurchasePopupValue
{
    public AdvancedShopPurchasePopupType Type { get; init; }
    public string? Icon { get; init; }
    public string Description { get; init; } = "";
    public Action? OnClose { get; init; }
}

/// <summary>Tells the player how a purchase or a reward went.</summary>
public sealed class AdvancedShopPurchasePopupManager(AdvancedShopPurchasePopupView view, OnBack back)
    : AbstractWindowManager(view),
        IPopUp,
        IOpen<AdvancedShopPurchasePopupValue>
{
    private Action? _onClose;

    public void Open(AdvancedShopPurchasePopupValue value)
    {
        _onClose = value.OnClose;
        view.ShowBlock(value);
    }

    public override void Listen() => view.Listen(OnClose);

    private void OnClose()
    {
        var onClose = _onClose;
        back.Fire();
        onClose?.Invoke();
    }
}

/// <summary>A picture of what was received, or a warning, over one line of text.</summary>
public sealed class AdvancedShopPurchasePopupView : FramedPopup
{
    private readonly Image _icon = new(null, Sizes.Picture);
    private readonly Label _description = Labels.Heading().Centered().Named("Description");
    private readonly Label _toMail = Labels.Muted("Purchase.InMail").Centered();
    private readonly UISimpleButton _ok = Buttons.Primary("Buttons.Ok");

    public AdvancedShopPurchasePopupView() =>
        Frame.With(Parts.Showcase(_icon), _description, _toMail, Buttons.Row(_ok));

    public void ShowBlock(AdvancedShopPurchasePopupValue value)
    {
        Frame.Title.Localize($"Purchase.Header.{value.Type}");
        _icon.SpriteName =
            value.Type == AdvancedShopPurchasePopupType.Fail ? Icons.Warning
            : string.IsNullOrEmpty(value.Icon) ? Icons.Gift
            : value.Icon;
        (_description.Text, _description.Visible) = (value.Description, value.Description != "");
        _toMail.Visible = value.Type == AdvancedShopPurchasePopupType.Ordinary;
    }

    public void Listen(Action onClose)
    {
        _ok.Listen(onClose);
        CloseWith(onClose);
    }
}
