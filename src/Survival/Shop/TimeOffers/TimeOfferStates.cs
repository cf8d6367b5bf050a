namespace Survival.Shop;

/// <summary>Keeps the saved record of every offer in line with the table.</summary>
public sealed class TimeOfferStates(ITimeOffersDao dao, ITimeOfferSettingsService settings)
    : PersistenceStateBase<ITimeOffersDao, TimeOffersVo>(dao)
{
    private TimeOffersVo Record => field ??= Load();

    public List<TimeOfferState> GetOfferStates() => [.. settings.GetAllOffers().Select(GetState)];

    public TimeOfferState GetState(TimeOfferSettings row)
    {
        var saved = EntryOf(row.Uid);
        var state = new TimeOfferState(row)
        {
            StartShowTick = saved.StartShowTick,
            StartCooldownTick = saved.StartCooldownTick,
            ShowCounter = saved.ShowCounter,
        };
        state.SetLimit(saved.Limit);
        return state;
    }

    public TimeOfferState? GetOfferStateByStartCondition(string key) =>
        settings.GetOfferByStartCondition(key) is { } row ? GetState(row) : null;

    public void SetOfferState(TimeOfferState state)
    {
        var saved = EntryOf(state.Uid);
        (saved.StartShowTick, saved.StartCooldownTick) = (state.StartShowTick, state.StartCooldownTick);
        (saved.ShowCounter, saved.Limit) = (state.ShowCounter, state.ObservableLimit.Value);
        Save();
    }

    protected override TimeOffersVo ConvertToVo() => Record;

    private TimeOfferVo EntryOf(string uid) => Record.OffersVo.First(entry => entry.Uid == uid);

    private TimeOffersVo Load()
    {
        var saved = (Dao.IsExist() ? Dao.Load() : null) ?? new();
        return new()
        {
            OffersVo =
            [
                .. settings
                    .GetAllOffers()
                    .Select(row => saved.GetOfferVoByUid(row.Uid) ?? new() { Uid = row.Uid, Limit = row.Limit }),
            ],
        };
    }
}

/// <summary>The saved record of the time offers.</summary>
public sealed class TimeOffersVo
{
    public List<TimeOfferVo> OffersVo = [];

    public TimeOfferVo? GetOfferVoByUid(string uid) => OffersVo.Find(entry => entry.Uid == uid);
}

/// <summary>The saved entry of one offer.</summary>
public sealed class TimeOfferVo
{
    public string Uid = "";
    public long StartShowTick;
    public long StartCooldownTick;
    public int ShowCounter;
    public int Limit;
}

/// <summary>Stores the record of the time offers.</summary>
public interface ITimeOffersDao : IDao<TimeOffersVo>;

/// <inheritdoc cref="ITimeOffersDao" />
public sealed class TimeOffersDao(IDataService data)
    : PersistenceDaoBase<TimeOffersVo>(data, "timeOffers"),
        ITimeOffersDao;

/// <summary>The pause after an offer ends, during which it cannot start again.</summary>
public sealed class TimeOfferCooldownService(TimeOfferStates states)
{
    public void StartCooldown(TimeOfferState state, long tick)
    {
        state.StartCooldownTick = tick;
        states.SetOfferState(state);
    }

    public static bool IsOfferOnCooldown(TimeOfferState state, long tick) =>
        tick - state.StartCooldownTick <= state.Settings.CooldownTime * TimeSpan.TicksPerSecond;
}
