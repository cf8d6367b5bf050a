namespace Survival.Core.Legacy;

/// <summary>One row of a leaderboard.</summary>
public sealed class LeaderboardEntry
{
    public bool User;
    public int Position;
    public string Nickname = "";
    public int Score;
}

/// <summary>An offline leaderboard of made-up rivals around a score.</summary>
public sealed class Leaderboard(Nicknames nicknames, IDataService db)
{
    private readonly Nicknames _nicknames = nicknames;
    private readonly IDataService _db = db;
    private const float Spread = 1.4f;
    private const int LastPlace = 846;
    private const int WinningScore = 30000;

    public LeaderboardEntry[] Entries = [];

    public void Load(int count, long score) => Generate(count, score);

    public void Generate(int count, long score)
    {
        var low = (int)(score / Spread);
        var high = low != 0 ? (int)(score * Spread) : 100;
        List<LeaderboardEntry> rows = [];
        for (var i = 0; i < count; i++)
            rows.Add(new LeaderboardEntry { Nickname = _nicknames.Get(), Score = Rng.Range(low, high) });
        rows = [.. rows.OrderByDescending(row => row.Score)];
        var top = rows.Count > 0 ? rows[0].Score : 0;
        for (var i = 0; i < rows.Count; i++)
            rows[i].Position = i + LastPlace - top * LastPlace / WinningScore;
        Entries = [.. rows];
        Save();
    }

    public void Save()
    {
        _db.SetInt("Entries", Entries.Length);
        foreach (var (index, entry) in Entries.Index())
            _db.SetObject(index.ToString(), entry);
        _db.Save();
    }
}

/// <summary>Hands out made-up names, preferring those not handed out yet.</summary>
public sealed class Nicknames
{
    private static readonly string[] Given =
    [
        "Ada",
        "Bram",
        "Cora",
        "Dov",
        "Edda",
        "Finn",
        "Greta",
        "Hugo",
        "Ines",
        "Jory",
        "Kaya",
        "Lev",
        "Mira",
        "Nils",
        "Oda",
    ];
    private static readonly string[] Family =
    [
        "Ashby",
        "Brandt",
        "Calder",
        "Drummond",
        "Ferris",
        "Hale",
        "Marsh",
        "Okoro",
        "Quill",
        "Varga",
    ];

    private readonly string[] _list = [.. Given.SelectMany(given => Family.Select(family => $"{given} {family}"))];
    private readonly List<int> _returned = [];

    /// <summary>Once every name has gone out, one more repeats a name and the call after it starts afresh.</summary>
    public string Get()
    {
        var index = Rng.Range(0, _list.Length * 10) % _list.Length;
        while (_returned.Contains(index) && _returned.Count < _list.Length)
            index = Rng.Range(0, _list.Length * 10) % _list.Length;
        if (_returned.Count > _list.Length)
            _returned.Clear();
        _returned.Add(index);
        return _list[index];
    }
}
