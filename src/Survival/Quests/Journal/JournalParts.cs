using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>The journal's tab of the diary; progression's diary answers it.</summary>
public interface IDiaryTab : IPanel
{
    bool IsShowTabInJournal();

    /// <summary>Shows the records of a theme, as if its line had been clicked.</summary>
    void OnThemeClick(string theme);
}

/// <summary>The journal's tab of the perks; progression's perks answer it.</summary>
public interface IPerksTab : IPanel
{
    bool IsShowTabInJournal();
}

/// <summary>How much experience a kind of deed brings at the player's level; the experience answers it.</summary>
public interface IExperienceAmounts
{
    int GetAmountExperience(ExpType type);
}
