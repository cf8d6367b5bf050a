/*
 * Makes the HUD buttons of the older offers and sends their clicks to one shared handler, which
 * receives the offer's shop uid. The panel keeps no list of its buttons, so the caller holds what
 * AddButton returns, passes it the remaining ticks through SetTime and hands it to RemoveButton at
 * the end.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The place on the HUD for the buttons of the older offers.</summary>
public sealed class TimeOfferIconPanel : AbstractPanel
{
    private readonly Column _placeForButtons = new Column(Gap.Small).Docked(HudRegion.TopRight, 41);
    private readonly Func<string, TimeOfferButton> _buttonPrefab = uid => new TimeOfferButton(uid);
    private Action<string>? _action;

    public TimeOfferIconPanel() => Add(_placeForButtons);

    public void Listen(Action<string> onClick) => _action = onClick;

    public override void Unlisten() => _action = null;

    public TimeOfferButton AddButton(TimeOffer offer, Widget? parent = null)
    {
        var button = _buttonPrefab(offer.ShopUid);
        // The handler is read at the click, so a button made before Listen still works, and after
        // Unlisten a click does nothing.
        button.Listen(() => _action?.Invoke(offer.ShopUid));
        button.SetIcon(offer.Icon);
        (parent ?? _placeForButtons).Add(button);
        return button;
    }

    public void RemoveButton(TimeOfferButton button)
    {
        button.Unlisten();
        // The button may already be gone, so it is not destroyed twice.
        if (!button.IsDestroyed)
            button.SceneObject.Destroy();
    }
}

/// <summary>An older offer's picture and the time it has left.</summary>
public sealed class TimeOfferButton : UISimpleButton
{
    /// <summary>
    /// Starts at -1 so that the first SetTime writes the caption even at 0 seconds; further calls
    /// within the same second leave it alone.
    /// </summary>
    private int _shownSeconds = -1;

    public TimeOfferButton(string uid)
    {
        (Uid, Look) = (uid, ButtonLook.Hud);
        this.Named("OlderOffer_" + uid).Tall(Sizes.Button).Padded(12, 0);
    }

    public string Uid { get; }

    public void SetIcon(string sprite) => Icon.Sized(40).SpriteName = sprite;

    public void SetTime(long ticks)
    {
        var seconds = (int)BaseTimeProvider.GetSecond(ticks);
        if (seconds != _shownSeconds)
            Caption.Text = TimeUtil.GetHMS(_shownSeconds = seconds);
    }
}

/// <summary>Where the older offers' buttons stood on the older world map.</summary>
public sealed class TimeOfferIconPanelOnMap : Widget
{
    public Widget PlaceForButtons { get; } = new Column(Gap.Small);
}
