using Survival.Core;

namespace Survival.GunFight;

/// <summary>The best score of each level, and the rank and medal of a score.</summary>
public interface IGunFightBestScores
{
    void SaveBestScore(int score);
    int GetBestScore(string level);
    int GetRank(string level, int score);
    string GetMedalName(string level, int score);
}

/// <summary>Keeps the best scores in the store.</summary>
public sealed class GunFightBestScoresManager(GunFightScoreTable table, IDataService data) : IGunFightBestScores
{
    public const string SAVE_KEY = "gunfight.best.score.by.level";

    public static string GetSaveKey(string level) => $"{SAVE_KEY}.{level}";

    /// <summary>The level being played: the loaded gun-fight location.</summary>
    public static string GetLevel() => GunFightLoadManager.CurrentLocation;

    public int GetBestScore(string level) => data.GetInt(GetSaveKey(level));

    public void SaveBestScore(int score)
    {
        var level = GetLevel();
        if (score < GetBestScore(level))
            return;
        data.SetInt(GetSaveKey(level), score);
        data.Save();
    }

    public int GetRank(string level, int score) =>
        table.GetRank((int)MathF.Round(score * 100f / table.GetMaxScore(level)));

    public string GetMedalName(string level, int score) => score == 0 ? "" : table.GetMedalName(GetRank(level, score));
}
