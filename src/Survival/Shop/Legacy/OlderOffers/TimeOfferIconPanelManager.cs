using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The HUD button of the newest older offer, with the time it has left.</summary>
public sealed class TimeOfferIconPanelManager : IPanel, IHud
{
    public const string UID = "TimeOfferIconPanel";

    private readonly TimeOfferIconPanel _panel;
    private readonly TimeOffersGraphics _graphics;
    private readonly TimeOfferHelper _timeOfferHelpers;
    private readonly List<TimeOfferButton> _buttons = [];

    public TimeOfferIconPanelManager(TimeOfferIconPanel panel, TimeOffersGraphics graphics, TimeOfferHelper helper) =>
        (_panel, _graphics, _timeOfferHelpers) = (panel, graphics, helper);

    public string Uid => UID;

    public void Attach(Transform parent)
    {
        _panel.Attach(parent);
        _panel.BringToFront();
    }

    public void Detach() => _panel.Detach();

    public void Listen() { }

    public void Unlisten() => _panel.Unlisten();

    /// <summary>Only the newest offer gets a button.</summary>
    public void CreateButtons(IReadOnlyList<TimeOffer> offers, Action<string> onClick)
    {
        DestroyButtons();
        _panel.Listen(onClick);
        if (offers.Count > 0)
        {
            var newest = offers[^1];
            newest.Icon = _graphics.Get(newest.ShopUid).Icon;
            _buttons.Add(_panel.AddButton(newest));
        }
        Refresh(offers);
    }

    /// <summary>One button at a time: the new one takes the place of any other.</summary>
    public void AddButton(TimeOffer offer, Action<string> onClick)
    {
        DestroyButtons();
        _panel.Listen(onClick);
        offer.Icon = _graphics.Get(offer.ShopUid).Icon;
        _buttons.Add(_panel.AddButton(offer));
    }

    public void RemoveButton(TimeOffer offer)
    {
        var found = _buttons.FindAll(button => button.Uid == offer.ShopUid);
        // Only the newest offer has a button, so an older one that runs out meets this line in the normal course.
        if (found.Count == 0)
            Log.Warning("чей то нету кнопки для удаления " + offer.ShopUid);
        foreach (var button in found)
        {
            _panel.RemoveButton(button);
            _buttons.Remove(button);
        }
    }

    public void DestroyButtons()
    {
        _buttons.ForEach(_panel.RemoveButton);
        _buttons.Clear();
    }

    public void Refresh(IReadOnlyList<TimeOffer> offers)
    {
        foreach (var offer in offers)
        {
            var remaining = _timeOfferHelpers.GetRemainingTime(offer);
            foreach (var button in _buttons.Where(button => button.Uid == offer.ShopUid))
            {
                button.Visible = remaining >= 1;
                if (button.Visible)
                    button.SetTime(remaining);
            }
        }
    }
}
