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
public sealed class GunFightBestScoresManager : IGunFightBestScores
{
    public const string SAVE_KEY = "gunfight.best.score.by.level";

    private readonly GunFightScoreTable _scoreTable;
    private readonly IDataService _dataService;

    public GunFightBestScoresManager(GunFightScoreTable scoreTable, IDataService dataService) =>
        (_scoreTable, _dataService) = (scoreTable, dataService);

    public static string GetSaveKey(string level) => $"{SAVE_KEY}.{level}";

    /// <summary>The level being played: the active scene, which a gun-fight level replaces the menu with.</summary>
    public static string GetLevel() => SceneManager.Active.Name;

    public int GetBestScore(string level) => _dataService.GetInt(GetSaveKey(level));

    public void SaveBestScore(int score)
    {
        var level = GetLevel();
        if (score < GetBestScore(level))
            return;
        _dataService.SetInt(GetSaveKey(level), score);
        _dataService.Save();
    }

    public int GetRank(string level, int score) =>
        _scoreTable.GetRank((int)MathF.Round(score * 100f / _scoreTable.GetMaxScore(level)));

    public string GetMedalName(string level, int score) =>
        score == 0 ? "" : _scoreTable.GetMedalName(GetRank(level, score));
}
