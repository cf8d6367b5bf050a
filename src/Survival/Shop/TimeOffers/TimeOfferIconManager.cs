using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The HUD button that cycles through the offers on show and opens their window.</summary>
public sealed class TimeOfferIconManager(TimeOfferIconView view, WindowsController windows, TimeOfferSet shown)
    : AbstractPanelManager(view),
        ITickable
{
    public const string UID = "TimeOfferIcon";

    private const float SwitchSeconds = 5;

    private TimeOfferState? _offer;
    private TimeOfferState? _lastCurrent;
    private float _switchTimer;

    public override string Uid => UID;

    public override void Listen() => view.Listen(OnClick);

    public void Tick()
    {
        if (shown.CurrentOffer.Value is var current && current != _lastCurrent)
            (_lastCurrent, _offer, _switchTimer) = (current, HasIcon(current) ? current : _offer, 0);
        if (shown.Offers.Count == 0)
            _offer = null;
        else if (_offer is null || !shown.ContainsOffer(_offer) || (_switchTimer += Time.Delta) > SwitchSeconds)
            (_offer, _switchTimer) = (
                shown.Offers.SkipWhile(offer => offer != _offer).Skip(1).Concat(shown.Offers).FirstOrDefault(HasIcon),
                0
            );
        view.Set(_offer?.Settings.IconPrefab, (int)(_offer?.ObservableShowTime.Value ?? 0));
    }

    private static bool HasIcon(TimeOfferState? offer) => offer is { Settings.IconPrefab.Length: > 0 };

    private void OnClick()
    {
        shown.SetCurrent(_offer?.Uid ?? "");
        windows.Window<TimeOfferManager>().Fire();
    }
}

/// <summary>An offer's icon with its time left.</summary>
public class TimeOfferIconView : AbstractPanel
{
    private readonly UISimpleButton _button = new UISimpleButton { Look = ButtonLook.Hud }
        .Named("TimeOffer")
        .Tall(Sizes.Button)
        .Padded(12, 0)
        .Docked(HudRegion.TopRight, 40)
        .Hidden();
    private (string?, int) _shown;

    public TimeOfferIconView() => Add(_button);

    public void Listen(Action onClick) => _button.Listen(onClick);

    public override void Unlisten() => _button.Unlisten();

    /// <summary>No icon hides the button.</summary>
    public void Set(string? icon, int seconds)
    {
        if (_shown == (icon, seconds))
            return;
        _shown = (icon, seconds);
        (_button.Visible, _button.Icon.Sized(40).SpriteName, _button.Caption.Text) = (
            icon is not null,
            icon,
            TimeUtil.GetHMS(seconds)
        );
    }
}
