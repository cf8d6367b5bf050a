namespace Survival.GunFight;

/// <summary>What each deed is worth, and which share of a level's full score earns which medal.</summary>
public sealed class GunFightScoreTable
{
    public List<GunFightScoreValue> Data = [];
    public List<GunFightScoreByLevel> Levels = [];

    /// <summary>Ranks 1, 2, 3 and so on, in that order.</summary>
    public List<GunFightRankDataValue> Ranks = [];
    public int MaxScoreForHealth = 1000;
    public int MaxScoreForAccuracy = 5000;

    public int Get(GunFightScoreEvent scored) => Data.Find(row => row.Event == scored)?.Score ?? 0;

    public int GetMaxScore(string level)
    {
        if (Levels.Find(row => row.Level == level) is { } found)
            return found.MaxScore;
        Log.Error("Please define max scores for level " + level);
        return 1;
    }

    public int GetRank(int percent) => Ranks.Find(row => row.ScoreFrom <= percent && percent <= row.ScoreTo)?.Rank ?? 0;

    public string GetMedalName(int rank) => Ranks.ElementAtOrDefault(rank - 1)?.RankMedalName ?? "";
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
