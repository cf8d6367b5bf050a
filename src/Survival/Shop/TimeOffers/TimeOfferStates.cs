using Survival.Core;

namespace Survival.Shop;

/// <summary>Keeps the saved record of every offer in line with the table.</summary>
public sealed class TimeOfferStates(ITimeOffersDao dao, ITimeOfferSettingsService settings)
    : PersistenceStateBase<ITimeOffersDao, TimeOffersVo>(dao),
        IInitializable
{
    // Loaded by the container before anything of the offers starts.
    private TimeOffersVo? _record;

    private TimeOffersVo Record =>
        _record ?? throw new InvalidOperationException("The time offers' record is read before it is loaded.");

    /// <summary>
    /// Loads the record and brings it in line with the table: entries of offers that left it are dropped, and each new
    /// row gets an entry with its full limit. Nothing is written until the next change.
    /// </summary>
    public void Initialize()
    {
        var rows = settings.GetAllOffers();
        if (Dao.IsExist() && Dao.Load() is { } saved)
        {
            saved.OffersVo.RemoveAll(entry => !rows.Any(row => row.Uid == entry.Uid));
            foreach (var row in rows)
                if (saved.GetOfferVoByUid(row.Uid) is null)
                    saved.OffersVo.Add(NewEntry(row));
            _record = saved;
        }
        else
            _record = new() { OffersVo = [.. rows.Select(NewEntry)] };
    }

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

    /// <summary>Copies the state into the record, without writing it.</summary>
    public void SetState(TimeOfferState state)
    {
        var saved = EntryOf(state.Settings.Uid);
        (saved.StartShowTick, saved.StartCooldownTick) = (state.StartShowTick, state.StartCooldownTick);
        (saved.ShowCounter, saved.Limit) = (state.ShowCounter, state.ObservableLimit.Value);
    }

    public void SetOfferState(TimeOfferState state)
    {
        SetState(state);
        Save();
    }

    /// <summary>Copies every state and writes the record once, also when there are none.</summary>
    public void SetOfferStates(IEnumerable<TimeOfferState> states)
    {
        foreach (var state in states)
            SetState(state);
        Save();
    }

    protected override TimeOffersVo ConvertToVo() => Record;

    private TimeOfferVo EntryOf(string uid) => Record.OffersVo.First(entry => entry.Uid == uid);

    private static TimeOfferVo NewEntry(TimeOfferSettings row) => new() { Uid = row.Uid, Limit = row.Limit };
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
public sealed class TimeOffersDao(IDataService dataService, string saveKey)
    : PersistenceDaoBase<TimeOffersVo>(dataService, saveKey),
        ITimeOffersDao;

/// <summary>The pause after an offer ends, during which it cannot start again.</summary>
public sealed class TimeOfferCooldownService(TimeOfferStates states)
{
    public void StartCooldown(TimeOfferState state, long tick, bool isNeedToSave)
    {
        state.StartCooldownTick = tick;
        if (isNeedToSave)
            states.SetOfferState(state);
    }

    public bool IsOfferOnCooldown(TimeOfferState state, long tick) =>
        tick - state.StartCooldownTick <= state.Settings.CooldownTime * TimeSpan.TicksPerSecond;
}
