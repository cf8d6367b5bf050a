namespace Survival.Quests;

/// <summary>The level the player has bought of each skill, as the tutorial reads it; the skills answer it.</summary>
public interface ISkillLevels
{
    /// <summary>The skill that the tutorial teaches, whose first level is free while its quest runs.</summary>
    const string TutorialSkill = "IronStomach";

    int GetLevelUp(string uid);
}
