using Survival.Core;

namespace Survival.Quests;

/// <summary>Starts the talk about skills when the journal is first closed during that quest.</summary>
public sealed class SkillsExe : ITutorialExe, IDisposable
{
    private readonly StatisticsHappened _statisticsHappened;
    private readonly ISkillLevels _skills;
    private readonly IDisposable _listening;
    private bool _needShowDialog;

    public SkillsExe(StatisticsHappened statisticsHappened, ISkillLevels skills)
    {
        (_statisticsHappened, _skills) = (statisticsHappened, skills);
        _listening = _statisticsHappened.Subscribe(OnStatistics);
    }

    public string Quest => "LearnSkill";

    public void StartQuest()
    {
        _needShowDialog = true;
        // Only the first level is free, and the perks wait behind this quest: a skill learnt before it has to count,
        // or the quest waited for a purchase the player had already made.
        if (_skills.GetLevelUp(ISkillLevels.TutorialSkill) > 0)
            _statisticsHappened.Fire("skill.buy." + ISkillLevels.TutorialSkill, 1);
    }

    public void EndQuest() => _needShowDialog = false;

    public void Dispose() => _listening.Dispose();

    private void OnStatistics(string key, int amount)
    {
        if (!_needShowDialog || key != "journal.close")
            return;
        _needShowDialog = false;
        _statisticsHappened.Fire("learn.skill.dialog", 1);
    }
}
