namespace Survival.Core;

/// <summary>A counter of <see cref="GameDataSaver"/> changed: its key and its new value.</summary>
public sealed class GameDataChange : Signal<string, int>;

/// <summary>Named counters of the current game, such as which objects have been repaired.</summary>
public sealed class GameDataSaver
{
    private readonly Storage<int> _data;
    private readonly GameDataChange _gameDataChange;

    public GameDataSaver(IDataService dataService, GameDataChange gameDataChange)
    {
        _gameDataChange = gameDataChange;
        _data = new("Game.DataInt", dataService, (a, b) => a + b);
        // The table lives for the whole run: a new game clears the store, and without forgetting the counters here
        // too, the new game would find the old one's repaired objects already repaired.
        dataService.Cleared += Clear;
        Load();
    }

    public void Add(string key)
    {
        _data.Add(key, 1);
        _gameDataChange.Fire(key, Get(key));
        _data.Save();
    }

    public int Get(string key) => _data.Get(key);

    public bool Contain(string key) => _data.ContainsKey(key);

    public void Delete(string key) => _data.Remove(key);

    public void Clear() => _data.Clear();

    public void Load() => _data.Load();
}
