namespace Survival.GunFight;

/// <summary>What each deed is worth, and which share of a level's full score earns which medal.</summary>
public sealed class GunFightScoreTable
{
    // The points of each deed.
    [Stored]
    private List<GunFightScoreValue> _data = [];

    // The score that counts as the whole of each level.
    [Stored]
    private List<GunFightScoreByLevel> _levels = [];

    // Ranks 1, 2, 3 and so on, in that order.
    [Stored]
    private List<GunFightRankDataValue> _ranks = [];

    public int MaxScoreForHealth = 1000;
    public int MaxScoreForAccuracy = 5000;

    public int Get(GunFightScoreEvent scored) => _data.Find(row => row.Event == scored)?.Score ?? 0;

    public int GetMaxScore(string level)
    {
        if (_levels.Find(row => row.Level == level) is { } found)
            return found.MaxScore;
        Log.Error("Please define max scores for level " + level);
        return 1;
    }

    public int GetRank(int percent) =>
        _ranks.Find(row => row.ScoreFrom <= percent && percent <= row.ScoreTo)?.Rank ?? 0;

    public string GetMedalName(int rank) => _ranks.ElementAtOrDefault(rank - 1)?.RankMedalName ?? "";
}

public sealed class GunFightScoreValue
{
    public GunFightScoreEvent Event;
    public int Score;
}

public sealed class GunFightScoreByLevel
{
    public string Level = "";
    public int MaxScore;
}

/// <summary>A band of percentages, both bounds included.</summary>
public sealed class GunFightRankDataValue
{
    public int Rank;
    public int ScoreFrom;
    public int ScoreTo;
    public string RankMedalName = "";
}
