using Survival.Core;
using Survival.Interaction;

namespace Survival.Route;

/// <summary>Says which place comes next beside the route.</summary>
public interface IPlaceManager
{
    string GetNextPlace();
}

/// <summary>A story place that is still open, and the count of places from which it comes again.</summary>
public sealed class StoryLocationSaveCountValue
{
    public string Uid = "";
    public int Index;
}

/// <summary>What the route has shown so far, and what it must show next.</summary>
public sealed class NewPlaceCreatedListSaveValue
{
    public List<string> OrdinaryAlreadyCreated = [];
    public List<string> OrdinaryPermitted = [];
    public List<string> Planned = [];
    public List<string> PlannedCreated = [];
    public List<string> StoryForeverCompleted = [];
    public List<StoryLocationSaveCountValue> StoryCount = [];
    public string LastLocation = "";
    public int CountCreated;
}

/// <summary>Keeps the lists behind the choice of the next place, and writes them at every change.</summary>
public sealed class NewPlaceCreatedListSaver
{
    public const string SAVE_KEY = "place.created.list.save";

    private readonly IDataService _data;
    private readonly NewPlaceCreatedListSaveValue _value;

    public NewPlaceCreatedListSaver(IDataService data)
    {
        _data = data;
        _value = data.GetObject<NewPlaceCreatedListSaveValue>(SAVE_KEY) ?? new();
    }

    public IReadOnlyList<string> OrdinaryAlreadyCreated => _value.OrdinaryAlreadyCreated;
    public IReadOnlyList<string> OrdinaryPermitted => _value.OrdinaryPermitted;
    public IReadOnlyList<string> Planned => _value.Planned;
    public IReadOnlyList<string> PlannedCreated => _value.PlannedCreated;
    public IReadOnlyList<string> StoryForeverCompleted => _value.StoryForeverCompleted;
    public IReadOnlyList<StoryLocationSaveCountValue> StoryCount => _value.StoryCount;
    public string LastCreatedLocation => _value.LastLocation;
    public int CountCreated => _value.CountCreated;

    /// <summary>Counts a created place; an open story place whose turn has come is planned again.</summary>
    public void CreateAnyLocation(string uid)
    {
        _value.CountCreated++;
        _value.LastLocation = uid;
        Save();
        if (_value.StoryCount.Find(story => story.Index <= _value.CountCreated) is { } due)
            AddPlanned(due.Uid);
    }

    /// <summary>Remembers a drawn ordinary place; once every place has been drawn the repeats start afresh.</summary>
    public void AddOrdinary(string uid, int ordinaryCount)
    {
        if (_value.OrdinaryAlreadyCreated.Contains(uid))
            return;
        _value.OrdinaryAlreadyCreated.Add(uid);
        if (!_value.OrdinaryPermitted.Contains(uid))
            _value.OrdinaryPermitted.Add(uid);
        if (_value.OrdinaryAlreadyCreated.Count >= ordinaryCount)
            _value.OrdinaryAlreadyCreated.Clear();
        Save();
    }

    public void AddStory(string uid, int repeatCount)
    {
        if (_value.StoryCount.Exists(story => story.Uid == uid))
            return;
        _value.StoryCount.Add(new() { Uid = uid, Index = repeatCount + _value.CountCreated });
        AddPlanned(uid);
    }

    public void AddForeverCompleted(string uid)
    {
        if (_value.StoryForeverCompleted.Contains(uid))
            return;
        _value.Planned.Remove(uid);
        _value.StoryCount.RemoveAll(story => story.Uid == uid);
        _value.StoryForeverCompleted.Add(uid);
        Save();
    }

    public void AddPlanned(string uid) => AddOnce(_value.Planned, uid);

    public void AddPlannedCreated(string uid) => AddOnce(_value.PlannedCreated, uid);

    public void RemovePlanned(string uid)
    {
        _value.Planned.Remove(uid);
        Save();
    }

    public void Save()
    {
        _data.SetObject(SAVE_KEY, _value);
        _data.Save();
    }

    private void AddOnce(List<string> list, string uid)
    {
        if (list.Contains(uid))
            return;
        list.Add(uid);
        Save();
    }
}

/// <summary>
/// Chooses the next place: what the story or an event planned, else now and then an earlier place again, else a draw
/// by the weights of the kinds and then of the places.
/// </summary>
public sealed class NewPlaceManager : IDisposable, IPlaceManager
{
    private readonly List<IDisposable> _subscriptions = [];

    private const int Percent = 100;

    private readonly NewLocationData _table;
    private readonly NewPlaceCreatedListSaver _saver;

    public NewPlaceManager(NewLocationData table, NewPlaceCreatedListSaver saver, StatisticsHappened happened)
    {
        (_table, _saver) = (table, saver);
        _subscriptions.Add(happened.Subscribe((key, _) => OnStatistic(key)));
    }

    public string GetNextPlace()
    {
        var uid = NextPlanned() ?? GetRandom();
        if (uid == "")
            return uid;
        _saver.CreateAnyLocation(uid);
        return uid;
    }

    public void OnStatistic(string key)
    {
        foreach (var story in _table.Story)
            if (story.StartCondition == key && !_saver.StoryForeverCompleted.Contains(story.Uid))
                _saver.AddStory(story.Uid, story.RepeatCount);
        foreach (var story in _table.Story)
            if (story.EndCondition == key && _saver.Planned.Contains(story.Uid))
                _saver.AddForeverCompleted(story.Uid);
        foreach (var group in _table.Data)
            if (
                group.Locations.Find(place => place.Condition == key) is { } unlocked
                && !_saver.OrdinaryPermitted.Contains(unlocked.Uid)
                && !_saver.PlannedCreated.Contains(unlocked.Uid)
            )
                _saver.AddPlanned(unlocked.Uid);
    }

    // A save from an older table may plan a place that is gone: it is dropped and the next one is taken.
    private string? NextPlanned()
    {
        while (_saver.Planned.Count > 0)
        {
            var uid = _saver.Planned[0];
            _saver.RemovePlanned(uid);
            if (!_table.Holds(uid))
            {
                Log.Warning($"[NewPlaceManager] The place {uid} is planned but no longer in the table");
                continue;
            }
            _saver.AddPlannedCreated(uid);
            return uid;
        }
        return null;
    }

    private string GetRandom()
    {
        if (TryRepeat() is { } repeat && repeat != _saver.LastCreatedLocation)
            return repeat;
        HashSet<string> permitted =
        [
            .. _saver.OrdinaryPermitted,
            .. _table.Ordinary.Where(place => place.Condition == "").Select(place => place.Uid),
        ];
        var drawn = Draw([.. _table.Ordinary.Where(place => permitted.Contains(place.Uid))]);
        if (drawn is null)
            return "";
        _saver.AddOrdinary(drawn.Uid, _table.Ordinary.Count());
        return drawn.Uid;
    }

    // Places that the table no longer holds have no chance of coming back.
    private string? TryRepeat()
    {
        var shuffled = _saver.OrdinaryAlreadyCreated.Select(uid => (uid, key: Rng.Value)).OrderBy(pair => pair.key);
        foreach (var (uid, _) in shuffled)
            if (_table.Ordinary.FirstOrDefault(place => place.Uid == uid) is { } place)
                if (Rng.Range(0, Percent) < place.RepeatChance)
                    return uid;
        return null;
    }

    private NewLocationValue? Draw(List<NewLocationValue> candidates)
    {
        if (_table.Data.Count == 0)
            return null;
        var groups = _table.Data.FindAll(group => group.Locations.Exists(candidates.Contains));
        var type = Pick(groups, group => group.TypeChance)?.Type ?? _table.Data[^1].Type;
        var chosen = _table.Data.Find(group => group.Type == type)!;
        return Pick(chosen.Locations.FindAll(candidates.Contains), place => place.SpawnChance)
            ?? chosen.Locations.LastOrDefault();
    }

    private static T? Pick<T>(List<T> rows, Func<T, int> weight)
        where T : class
    {
        var sum = rows.Sum(weight);
        if (sum <= 0)
            return null;
        var (draw, total) = (Rng.Range(0, sum), 0);
        foreach (var row in rows)
            if ((total += weight(row)) > draw)
                return row;
        return null;
    }

    public void Dispose()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }
}
