/*
 * Runs the timed offers from start to end around one saved list of active offers. The constructor
 * loads that list, rebuilds the HUD button and then subscribes to events; a matching event stamps
 * an offer with the current time, adds it, saves and opens its window. Each tick refreshes the
 * button and sweeps out expired offers, and a purchase or an end signal goes through the same
 * sweep. Additions and removals are followed by Save, which also hands the shop a fresh copy of
 * the list, so the two stay in step.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Shop.Older;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>Starts the older offers on their events, keeps a HUD button for the newest and ends them when their time is up.</summary>
public sealed class TimeOffersManager : ITickable, IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    public const string SAVE_KEY = "time.offers.save";
    private const string VideoWindow = "TimeOfferVideoWindow";
    private const string TravelerSet = "traveler_set";

    private readonly TimeOffersData _data;
    private readonly TimeOffersGraphics _graphics;
    private readonly TimeOfferIconPanelManager _iconPanelManager;
    private readonly IDataService _dataService;
    private readonly ModernShopManager _modernShop;
    private readonly StatisticsAdd _statisticsAdd;
    private readonly Injector _di;
    private readonly BaseTimeProvider _timeProvider;
    private readonly TimeOfferHelper _timeOfferHelper;
    private ActiveOffers _activeOffers = new();

    // The indices of the offers that a sweep ends, taken out last first.
    private readonly List<int> _forDelete = [];

    public TimeOffersManager(
        TimeOffersData data,
        TimeOffersGraphics graphics,
        TimeOfferIconPanelManager iconPanelManager,
        IDataService dataService,
        ModernShopManager modernShop,
        StatisticsAdd statisticsAdd,
        Injector di,
        BaseTimeProvider timeProvider,
        TimeOfferHelper timeOfferHelper,
        StatisticsHappened happened,
        TimeOfferEnd ended
    )
    {
        (_data, _graphics, _iconPanelManager, _dataService) = (data, graphics, iconPanelManager, dataService);
        (_modernShop, _statisticsAdd, _di) = (modernShop, statisticsAdd, di);
        (_timeProvider, _timeOfferHelper) = (timeProvider, timeOfferHelper);
        Load();
        CreateButtons();
        // Subscribing comes last, so that an event meets the loaded list and cannot start an offer
        // that is already in it.
        _subscriptions.AddRange([happened.Subscribe(OnEvent), ended.Subscribe(OnSignalTimeOfferEnd)]);
    }

    /// <summary>
    /// This is the live list, not a copy: a caller sees it change as offers start and end.
    /// </summary>
    public IReadOnlyList<TimeOffer> Offers => _activeOffers.Offers;

    public void Tick()
    {
        // Refresh hides a button once less than 1 of its time remains, the same limit DeleteOffers
        // uses. For offers of other types than EveryEvent this is the only step that acts here.
        _iconPanelManager.Refresh(_activeOffers.Offers);
        DeleteOffers(TimeOfferType.EveryEvent);
    }

    public void EndTimeOffer(TimeOffer offer)
    {
        // An offer is ended through its clock: with the start set back to zero, the ordinary sweep
        // finds it expired and handles button, list and save together. An offer of type Once is
        // passed over and keeps its place.
        offer.ActivateTime = 0;
        DeleteOffers(TimeOfferType.EveryEvent);
    }

    public void DeleteAllOffers()
    {
        _activeOffers.Offers.Clear();
        Save();
    }

    private void Load()
    {
        _activeOffers = _dataService.GetObject<ActiveOffers>(SAVE_KEY) ?? new();
        // The shop gets a new list each time, so offers added or removed here reach it only
        // through the next call, though the offer objects themselves are shared.
        _modernShop.SetActiveTimeOffers([.. _activeOffers.Offers]);
    }

    private void Save()
    {
        _dataService.SetObject(SAVE_KEY, _activeOffers);
        _dataService.Save();
        _modernShop.SetActiveTimeOffers([.. _activeOffers.Offers]);
    }

    private void CreateButtons() => _iconPanelManager.CreateButtons(_activeOffers.Offers, OnButtonClick);

    // The count is not used.
    private void OnEvent(string key, int count)
    {
        // Only the first row with this start event is considered. If its offer is already active
        // the event is ignored, so a repeat neither restarts the clock nor opens the window again.
        if (
            _data.Get().Find(row => row.StartEvent == key) is not { } offer
            || _activeOffers.Offers.Exists(active => active.ShopUid == offer.ShopUid)
        )
            return;
        // The start time is set before the button and the save, since both depend on it. The
        // window comes last because it asks the shop about the offer, and Save has by then told
        // the shop that it is active.
        offer.ActivateTime = _timeProvider.GetTicks();
        _iconPanelManager.AddButton(offer, OnButtonClick);
        _activeOffers.Offers.Add(offer);
        Save();
        OpenWindow(offer);
    }

    private void OnSignalTimeOfferEnd(string uid)
    {
        if (_activeOffers.Offers.Find(offer => offer.ShopUid == uid) is { } found)
            EndTimeOffer(found);
    }

    private void OnButtonClick(string uid)
    {
        if (_activeOffers.Offers.Find(offer => offer.ShopUid == uid) is { } found)
            OpenWindow(found);
    }

    private void OpenWindow(TimeOffer offer)
    {
        var graphic = _graphics.Get(offer.ShopUid);
        var template = ResourceManager.Get(ResourceFolders.WindowOffer, graphic.WindowName);
        // The window name picks both the template and the type looked up on it; a new video
        // template under another name would be sought as an ordinary offer window.
        if (graphic.WindowName == VideoWindow)
            OpenTimeOfferVideoWindow(offer, template);
        else
            OpenTimeOfferWindow(offer, template);
    }

    private void OpenTimeOfferWindow(TimeOffer offer, Template? template)
    {
        if (CreateWindow<Older.TimeOfferWindow>(offer, template) is not { } window)
            return;
        window.SetItems([.. _modernShop.GetRewards(offer.ShopUid).Select(thing => (thing.Item, thing.Quantity))]);
        window.SetIcon(_modernShop.GetIcon(offer.ShopUid));
        window.SetCostOnButton(_modernShop.GetCost(offer.ShopUid));
        ShowWindow(offer, window);
    }

    private void OpenTimeOfferVideoWindow(TimeOffer offer, Template? template)
    {
        if (CreateWindow<TimeOfferVideoWindow>(offer, template) is not { } window)
            return;
        window.SetIap(_modernShop.GetIapItem(offer.ShopUid));
        ShowWindow(offer, window);
    }

    // Under the HUD and on top of it, since these windows do not go through the window stack.
    private static T? CreateWindow<T>(TimeOffer offer, Template? template)
        where T : OlderTimeOfferWindowBase
    {
        // The HUD is checked first, so without one nothing is built. A missing template or a
        // template without T also gives null, and the callers then show nothing while the offer
        // stays active.
        if (SceneObject.FindAny<UIHudController>() is not { } hud || template?.Build().Get<T>() is not { } window)
        {
            Log.Error("а окошка то нету для " + offer.ShopUid);
            return null;
        }
        window.Transform.SetParent(hud.Transform, false);
        window.BringToFront();
        window.SetOffer(offer);
        return window;
    }

    private void ShowWindow(TimeOffer offer, OlderTimeOfferWindowBase window)
    {
        window.SetTexts(_modernShop.GetHeader(offer.ShopUid), _modernShop.GetMainText(offer.ShopUid));
        _di.Inject(window.SceneObject);
        window.Listen(
            () => CloseWindow(window),
            () =>
            {
                CloseWindow(window);
                // Closing alone leaves the offer running. Buying closes the window first, and the
                // offer ends only when the shop calls back, so until then its button can open it
                // again.
                _modernShop.Buy(offer.ShopUid, () => EndTimeOffer(offer));
            }
        );
        window.Show(null);
        window.Animate();
    }

    private void CloseWindow(ITimeOfferWindow window)
    {
        // The uid is read before the window is destroyed. Both the close and the buy button come
        // through here, so for "traveler_set" either one counts "close.window.traveler_set" and
        // then "island.arrived".
        var uid = window.Offer?.ShopUid ?? "";
        _statisticsAdd.Fire("close.window." + uid, 1);
        SetIslandQuestComplete(uid);
        window.Unlisten();
        window.Hide(null);
        window.SceneObject.Destroy();
    }

    private void SetIslandQuestComplete(string uid)
    {
        if (uid == TravelerSet)
            _statisticsAdd.Fire("island.arrived", 1);
    }

    // An offer of the kind Once stays in the list, so that it never starts again; its button hides at zero.
    private void DeleteOffers(TimeOfferType type)
    {
        if (_activeOffers.Offers.Count == 0)
            return;
        _forDelete.Clear();
        for (var i = 0; i < _activeOffers.Offers.Count; i++)
            if (_activeOffers.Offers[i].Type == type && _timeOfferHelper.GetRemainingTime(_activeOffers.Offers[i]) < 1)
                _forDelete.Add(i);
        // Buttons go while the collected indices still match the list. Removal then runs from the
        // highest index down: with 1 and 3 collected, taking out 1 first would shift the offer at
        // 3 to 2.
        foreach (var index in _forDelete)
            _iconPanelManager.RemoveButton(_activeOffers.Offers[index]);
        for (var i = _forDelete.Count - 1; i >= 0; i--)
            _activeOffers.Offers.RemoveAt(_forDelete[i]);
        // The sweep runs on every tick, so the save is made only when something was removed.
        if (_forDelete.Count > 0)
            Save();
    }

    /// <summary>The saved record.</summary>
    public sealed class ActiveOffers
    {
        public List<TimeOffer> Offers = [];
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
