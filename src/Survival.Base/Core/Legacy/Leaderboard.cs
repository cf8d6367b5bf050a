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
    private const float Spread = 1.4f;
    private const int LastPlace = 846;
    private const int WinningScore = 30000;

    public LeaderboardEntry[] Entries { get; private set; } = [];

    public void Load(int count, long score) => Generate(count, score);

    public void Generate(int count, long score)
    {
        var low = (int)(score / Spread);
        var high = low == 0 ? 100 : (int)(score * Spread);
        var scores = Enumerable.Range(0, count).Select(_ => Rng.Range(low, high)).OrderDescending().ToList();
        Entries =
        [
            .. scores.Select(
                (value, index) =>
                    new LeaderboardEntry
                    {
                        Nickname = nicknames.Get(),
                        Score = value,
                        Position = index + LastPlace - scores[0] * LastPlace / WinningScore,
                    }
            ),
        ];
        Save();
    }

    public void Save()
    {
        db.SetInt("Entries", Entries.Length);
        foreach (var (index, entry) in Entries.Index())
            db.SetObject(index.ToString(), entry);
        db.Save();
    }
}

/// <summary>Hands out made-up names, none twice until all have been used.</summary>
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

    private readonly List<string> _unused = [];

    public string Get()
    {
        if (_unused.Count == 0)
            _unused.AddRange(Given.SelectMany(given => Family.Select(family => $"{given} {family}")));
        var name = Rng.Pick(_unused);
        _unused.Remove(name);
        return name;
    }
}
