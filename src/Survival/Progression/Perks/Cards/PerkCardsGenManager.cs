/*
 * Lays out perk cards when a location loads and takes them back into the count when it is left.
 * The constructor subscribes to the created, exit and pick-up signals, and Initialize then reads
 * the day's count. Two counts limit a layout: the saver's, which falls when a card is picked up,
 * and the session's, which is lowered by the cards laid out and raised again on exit. A card left
 * lying therefore costs nothing from the saved budget. PerkCardsFabric does the work on the scene
 * objects, while this class decides how many there are and where.
 */
using Survival.Core;
using Survival.Interaction;
using Survival.Inventory;

namespace Survival.Progression;

/// <summary>Turns some of a location's card places into cards, within the day's budget, and hands picked cards over.</summary>
public sealed class PerkCardsGenManager : IDisposable, IInitializable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly PerkCardsGenSaver _saver;
    private readonly PerkCardsFabric _fabric;
    private readonly AddItemGroup _addItems;
    /// <summary>
    /// Cards laid out for each location uid. The entry marks the visit as done and tells the exit
    /// how many to give back; a location that drew 0 cards has an entry too.
    /// </summary>
    private readonly Dictionary<string, int> _cardsInLocations = [];
    /// <summary>
    /// Stays 0 until Initialize runs, and a location loaded while it is 0 loses its places.
    /// </summary>
    private int _sessionFreeCards;
    private string _currentLocation = "";

    public PerkCardsGenManager(
        PerkCardsGenSaver saver,
        PerkCardsFabric fabric,
        PerkResHit hit,
        AddItemGroup addItems,
        MapLocationCreated created,
        MapLocationExit exit
    )
    {
        (_saver, _fabric, _addItems) = (saver, fabric, addItems);
        _subscriptions.AddRange([created.Subscribe(OnPlaceCreated)]);
        _subscriptions.AddRange([exit.Subscribe(OnPlaceDestroyed)]);
        _subscriptions.AddRange([hit.Subscribe(OnGetPerk)]);
    }

    /// <summary>
    /// At most half of the places, rounded down, become cards: 7 places with 10 remaining give 3,
    /// with 2 remaining give 2, and a single place gives 0.
    /// </summary>
    public static int GetCardsToCreate(int remaining, int places) => Math.Min(remaining, places / 2);

    public void Initialize() => _sessionFreeCards = _saver.GetTodayRemainingCards();

    /// <summary>A location was loaded: its cards are laid out once for the visit, or all its places go.</summary>
    public void OnPlaceCreated(string uid, SceneObject root)
    {
        _currentLocation = uid;
        if (_cardsInLocations.ContainsKey(uid))
        {
            Log.Info("Перки в локацию уже добавлены");
            return;
        }
        if (_sessionFreeCards < 1 || _saver.GetTodayRemainingCards() == 0)
            _fabric.DestroyPerkCards(root.GetAllInChildren<PerkCardComponent>());
        else
            GenerateCardsInLocation(uid, root);
    }

    public void GenerateCardsInLocation(string uid, SceneObject root)
    {
        var places = root.GetAllInChildren<PerkCardComponent>();
        // No entry is recorded here, so another load signal for the same uid tries again.
        if (places.Count == 0)
            return;
        // With 8 left today, 10 places and 3 free in the session, the half rule gives 5 and the
        // session cuts it to 3, leaving 0 free.
        var cards = Math.Min(GetCardsToCreate(_saver.GetTodayRemainingCards(), places.Count), _sessionFreeCards);
        _sessionFreeCards -= cards;
        _cardsInLocations[uid] = cards;
        CreatePerkCards(uid, places, cards);
    }

    /// <summary>Draws the places that become cards; every other place is removed.</summary>
    public void CreatePerkCards(string uid, List<PerkCardComponent> places, int cards)
    {
        List<PerkCardComponent> chosen = [];
        // Drawn without replacement: a chosen place leaves the caller's list, so the remainder is
        // exactly what gets destroyed below. The count must not exceed the number of places, or
        // the draw runs on an empty list.
        while (chosen.Count < cards)
        {
            chosen.Add(places[Rng.Range(0, places.Count)]);
            places.Remove(chosen[^1]);
        }
        _fabric.DestroyPerkCards(places);
        _fabric.CreateMarkersOnPerkCard(chosen);
        _fabric.AddLocationPerks(uid, chosen);
    }

    public void OnPlaceDestroyed()
    {
        if (_currentLocation == "")
            return;
        var uid = _currentLocation;
        _currentLocation = "";
        // Returns the whole number laid out, picked cards included; the saver's lower count still
        // caps the next layout. Removing the entry lets the next visit draw afresh.
        if (_cardsInLocations.Remove(uid, out var cards))
            _sessionFreeCards += cards;
        _fabric.RemoveLocationPerks(uid);
    }

    public void OnGetPerk(SceneObject card)
    {
        _fabric.RemovePerk(card);
        card.Destroy();
        // Only the saved count changes here; the session count and the location's entry wait for
        // the exit.
        _saver.ChangeCards(-1);
        _addItems.Fire(
            new AddItemData(KnownItems.PerkCard, 1) { NoMessageOnScreen = true, Placement = "location_drop" }
        );
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
