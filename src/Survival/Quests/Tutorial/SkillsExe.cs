using Survival.Core;

namespace Survival.Quests;

/// <summary>Starts the talk about skills when the journal is first closed during that quest.</summary>
public sealed class SkillsExe(StatisticsHappened happened, ISkillLevels skills) : QuestExe("LearnSkill")
{
    private bool _needShowDialog;

    protected override void OnStart()
    {
        _needShowDialog = true;
        // Only the first level is free, and the perks wait behind this quest.
        if (skills.GetLevelUp(ISkillLevels.TutorialSkill) > 0)
            happened.Fire("skill.buy." + ISkillLevels.TutorialSkill, 1);
    }

    protected override void OnEnd() => _needShowDialog = false;

    [Inject]
    private void Listen() => Keep(happened.Subscribe(OnStatistics));

    private void OnStatistics(string key, int amount)
    {
        if (!_needShowDialog || key != "journal.close")
            return;
        _needShowDialog = false;
        happened.Fire("learn.skill.dialog", 1);
    }
}
