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

    private readonly TreasureReceiverSaver _saver;
    private SanctuaryImageView? _sanctuary;

    public TreasureReceiver(
        TreasureReceiverSaver saver,
        BaseBuildingEnterPlaceActivate entered,
        BaseBuildingEnterPlaceDeactivate leave,
        ITreasuresCollector collector,
        MapLocationCreated locationCreated,
        StatisticsAdd statistics
    )
    {
        _saver = saver;
        _subscriptions.AddRange([
            locationCreated.Subscribe(
                (_, root) =>
                {
                    _sanctuary = root.GetInChildren<SanctuaryImageView>();
                    ShowSanctuary();
                }
            ),
            entered.Subscribe(
                (uid, state) =>
                {
                    if (
                        uid != "Sanctuary.Take"
                        || state == BaseBuildingEnterPlaceState.NoInteraction
                        || collector.GetCurrentCollected() is not (> 0 and var count)
                    )
                        return;
                    saver.Add(count);
                    collector.TakeCollected();
                    ShowSanctuary();
                    statistics.Fire("put.treasures", 1);
                    // The enter places hear this same entry after us: leaving at once would be undone by them and
                    // keep the emptied place current, where the use key then opens nothing.
                    Delay.NextFrame(leave.Fire);
                }
            ),
        ]);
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

    private void ShowSanctuary()
    {
        if (_sanctuary is { IsDestroyed: false })
            _sanctuary.Show(GetReceived());
    }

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
