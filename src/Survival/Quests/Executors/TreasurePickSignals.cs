using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Reports when the crosshair finds the mountain's skull, and when it loses it.</summary>
public sealed class TreasurePickSignals(StatisticsAdd statistics) : ITreasurePickSignals
{
    private bool _treasureSeen;

    public void CheckAndFire(bool isRayCast, AbstractResComponentMarker? component)
    {
        bool seen = isRayCast && (_treasureSeen || component is TreasureComponentMarker);
        if (seen == _treasureSeen || !QuestsChecker.IsQuestRun(MainQuestsSearchMountain.NAME))
            return;
        _treasureSeen = seen;
        statistics.Fire(seen ? "treasure.near" : "treasure.far", 1);
    }
}
