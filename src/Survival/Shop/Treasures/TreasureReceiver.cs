namespace Survival.Shop;

/// <summary>The skulls that stand in the sanctuary.</summary>
public interface ITreasureReceiver
{
    int GetReceived();
    void Reset();
    int GetMax();
    void Add();
}

/// <summary>Takes the carried skulls when the player steps on the delivery place, and keeps the sanctuary's look up to date.</summary>
public sealed class TreasureReceiver : Subscriber, ITreasureReceiver
{
    public const string SAVE_KEY = "receive.treasures";

    private readonly IDataService _data;
    private readonly ExtraSettings _settings;
    private SanctuaryImageView? _sanctuary;

    public TreasureReceiver(
        IDataService data,
        ExtraSettings settings,
        BaseBuildingEnterPlaceActivate entered,
        BaseBuildingEnterPlaceDeactivate leave,
        ITreasuresCollector collector,
        MapLocationCreated locationCreated,
        StatisticsAdd statistics
    )
    {
        (_data, _settings) = (data, settings);
        Keep(
            locationCreated.Subscribe(
                (_, root) =>
                {
                    _sanctuary = root.GetInChildren<SanctuaryImageView>();
                    _sanctuary?.Show(GetReceived());
                }
            ),
            entered.Subscribe(
                (uid, state) =>
                {
                    if (
                        uid != "Sanctuary.Take"
                        || state == BaseBuildingEnterPlaceState.NoInteraction
                        || collector.GetCurrentCollected() == 0
                    )
                        return;
                    Set(GetReceived() + collector.GetCurrentCollected());
                    collector.TakeCollected();
                    statistics.Fire("put.treasures", 1);
                    leave.Fire();
                }
            )
        );
    }

    public int GetReceived() => Math.Min(_data.GetInt(SAVE_KEY), GetMax());

    public int GetMax() => _settings.MaxReceivedTreasures;

    public void Add() => Set(GetReceived() + 1);

    public void Reset() => Set(0);

    private void Set(int count)
    {
        _data.SetInt(SAVE_KEY, Math.Min(count, GetMax()));
        _data.Save();
        if (_sanctuary is { IsDestroyed: false })
            _sanctuary.Show(GetReceived());
    }
}
