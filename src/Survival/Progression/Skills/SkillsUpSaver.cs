using Survival.Core;
using Survival.Quests;
using Survival.Services;

namespace Survival.Progression;

/// <summary>The bought levels of the skills, and what the next level of each asks for.</summary>
public sealed class SkillsUpSaver(
    IDataService dataService,
    SkillsData data,
    SkillEffectChange effectChange,
    VavizavidIvur analytics
) : IInitializable, ISkillLevels
{
    public const string SAVE_KEY = "skills.now";
    private const int SkillsInLine = 3;

    private List<SaveValue> _list = [];

    public void Initialize()
    {
        Load();
        SendSkillEffects();
    }

    public void Load() => _list = dataService.GetList<SaveValue>(SAVE_KEY) ?? [];

    /// <summary>Each effect of each bought skill once, in the saved order; skills the table lost are skipped.</summary>
    public void SendSkillEffects()
    {
        foreach (var effect in _list.SelectMany(saved => data.Res.Find(skill => skill.Uid == saved.Uid)?.Effects ?? []))
            effectChange.Fire(effect);
    }

    public int GetLevelUp(string uid) => _list.Find(saved => saved.Uid == uid)?.Level ?? 0;

    public void AddLevel(string uid)
    {
        if (_list.Find(saved => saved.Uid == uid) is not { } entry)
            _list.Add(entry = new SaveValue { Uid = uid });
        entry.Level++;
        if (data.Res.Find(found => found.Uid == uid) is { } skill)
        {
            // A branch is one skill on its first line and three on each of the others.
            int index = data.GetSkillsForBranch(skill.Branch).IndexOf(skill);
            int line = index == 0 ? 1 : (index - 1) / SkillsInLine + 2;
            analytics.SkillUp(data.GetBranches().IndexOf(skill.Branch) + 1, line, uid, entry.Level);
        }
        analytics.AllSkillUp(_list.Sum(saved => saved.Level));
        dataService.SetList(SAVE_KEY, _list);
    }

    /// <summary>The level to buy next; null at the maximum.</summary>
    private SkillLevelValue? NextLevel(SkillValue skill) => skill.Levels.ElementAtOrDefault(GetLevelUp(skill.Uid));

    public bool IsSkillLevelMax(SkillValue skill) => NextLevel(skill) is null;

    public bool IsPlayerLevelForSkill(SkillValue skill, int playerLevel) =>
        playerLevel >= (NextLevel(skill)?.PlayerLevel ?? 0);

    public List<PreviousSkill> GetPreviousSkills(SkillValue skill) =>
        skill.PreviousSkills.FindAll(needed => GetLevelUp(needed.Skill) < Math.Max(1, needed.Level));

    public bool IsPreviousSkillsDone(SkillValue skill) => GetPreviousSkills(skill).Count == 0;

    public bool IsSkillActive(SkillValue skill, int playerLevel) =>
        IsPlayerLevelForSkill(skill, playerLevel) && IsPreviousSkillsDone(skill);

    public int GetCostCurrentLevel(SkillValue skill) => NextLevel(skill)?.Cost ?? 0;

    public int GetCostVideoLevel(SkillValue skill) => NextLevel(skill)?.CostForVideo ?? 0;

    /// <param name="playerLevel">The stored level, which is one below the shown one.</param>
    public int GetQuantityAvailable(int playerLevel) =>
        data.Res.Count(skill => IsSkillActive(skill, playerLevel + 1) && !IsSkillLevelMax(skill));

    public sealed class SaveValue
    {
        public string Uid = "";
        public int Level;
    }
}
