using Survival.Core;
using Survival.Player;

namespace Survival.Quests;

/// <summary>The quest panel's window onto the daily quests.</summary>
public sealed class DailyQuestInitializer(PlayerManager playerManager, IModernDailyQuests dailyQuests)
{
    public void Init() => dailyQuests.Init(playerManager.GetPlayerJson().Level + 1);

    public bool IsInit() => dailyQuests.IsInit();

    /// <summary>Whether the wait for the next set still runs. Asks for that set when it does not.</summary>
    public bool IsTime()
    {
        long remaining = dailyQuests.GetRemainingTime();
        if (remaining < 1)
            Init();
        return remaining > 0;
    }

    public string GetTime() => TimeUtil.GetHMS(dailyQuests.GetRemainingTime());
}
