using Survival.Core;
using Survival.Interaction;
using Survival.Locations;
using Survival.Quests;

namespace Survival.Shop;

/// <summary>The skulls that stand in the sanctuary.</summary>
public interface ITreasureReceiver : ISanctuarySkulls
{
    void Reset();
}

/// <summary>Takes the carried skulls when the player steps on the delivery place, and keeps the sanctuary's look up to date.</summary>
public sealed class TreasureReceiver : ITreasureReceiver, IDisposable
{
    private readonly List<IDisposable> _subscriptions = [];

    private readonly BaseBuildingEnterPlaceActivate _buildingEnterPlaceActivate;
    private readonly BaseBuildingEnterPlaceDeactivate _buildingEnterPlaceDeactivate;
    private readonly ITreasuresCollector _treasuresCollector;
    private readonly TreasureReceiverSaver _saver;
    private readonly MapLocationCreated _mapLocationCreated;
    private readonly StatisticsAdd _statisticsAdd;

    public TreasureReceiver(
        TreasureReceiverSaver saver,
        BaseBuildingEnterPlaceActivate buildingEnterPlaceActivate,
        BaseBuildingEnterPlaceDeactivate buildingEnterPlaceDeactivate,
        ITreasuresCollector treasuresCollector,
        MapLocationCreated mapLocationCreated,
        StatisticsAdd statisticsAdd
    )
    {
        (_saver, _buildingEnterPlaceActivate, _buildingEnterPlaceDeactivate) = (
            saver,
            buildingEnterPlaceActivate,
            buildingEnterPlaceDeactivate
        );
        (_treasuresCollector, _mapLocationCreated, _statisticsAdd) = (
            treasuresCollector,
            mapLocationCreated,
            statisticsAdd
        );
        _subscriptions.Add(_mapLocationCreated.Subscribe(OnLocationCreated));
        _subscriptions.Add(_buildingEnterPlaceActivate.Subscribe(OnEnterPlace));
    }

    public int GetReceived() => _saver.GetCurrentReceive();

    public int GetMax() => _saver.GetMax();

    public void Add()
    {
        _saver.Add(1);
        ShowSanctuary();
    }

    public void Reset()
    {
        _saver.Reset();
        ShowSanctuary();
    }

    private void OnLocationCreated(string locationUid, SceneObject root)
    {
        if (locationUid == "Loc_Base")
            ShowSanctuary();
    }

    private void OnEnterPlace(string uid, BaseBuildingEnterPlaceState state)
    {
        if (uid != "Sanctuary.Take" || state == BaseBuildingEnterPlaceState.NoInteraction)
            return;
        var count = _treasuresCollector.GetCurrentCollected();
        if (count == 0)
            return;
        _saver.Add(count);
        _treasuresCollector.TakeCollected();
        ShowSanctuary();
        _statisticsAdd.Fire("put.treasures", 1);
        // The enter places hear this same entry after us: leaving at once would be undone by them and keep the
        // emptied place current, where the use key then opens nothing.
        Delay.NextFrame(_buildingEnterPlaceDeactivate.Fire);
    }

    // The sanctuary's model, wherever it stands among the loaded scenes; off the base there is none.
    private void ShowSanctuary() => SceneObject.FindAny<SanctuaryImageView>()?.Show(GetReceived());

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}

/// <summary>The skulls standing in the sanctuary, as a plain number; more than the sanctuary holds are lost.</summary>
public sealed class TreasureReceiverSaver(IDataService data, ExtraSettings settings)
{
    public const string SAVE_KEY = "receive.treasures";

    private int _currentReceive = data.GetInt(SAVE_KEY);

    /// <summary>Capped in memory when a lower limit came with the tables; written only by the next change.</summary>
    public int GetCurrentReceive() => _currentReceive = Math.Min(_currentReceive, GetMax());

    public int GetMax() => settings.MaxReceivedTreasures;

    public void Add(int count) => Save(Math.Min(GetCurrentReceive() + count, GetMax()));

    public void Reset() => Save(0);

    private void Save(int count)
    {
        _currentReceive = count;
        data.SetInt(SAVE_KEY, count);
        data.Save();
    }
}
