using Survival.Locations;

namespace Survival.Quests;

/// <summary>A quest that marks one of the sanctuary's places with an arrow and the round pointer.</summary>
public abstract class MainQuestsSanctuaryExe(string quest, string placeUid, QuestGuide guide)
    : MarkedPlaceQuestExe<SanctuaryEnterPlaceComponent>(quest, placeUid, guide, ArrowLift)
{
    private const float ArrowLift = 0.9f;
}

/// <summary>Handing the first skull in.</summary>
public sealed class MainQuestsAncientSanctuary(QuestGuide guide)
    : MainQuestsSanctuaryExe("AncientSanctuary", "Take", guide);

/// <summary>Claiming the sanctuary's gift.</summary>
public sealed class MainQuestsSearchArtifacts(QuestGuide guide)
    : MainQuestsSanctuaryExe("SearchArtifacts", "Enter", guide);
