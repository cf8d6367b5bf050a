using Survival.Locations;

namespace Survival.Quests;

/// <summary>Puts one of the quests' skulls in its place; the skull hunt answers it.</summary>
public interface IQuestSkulls
{
    SceneObject CreateInPlace(string templateName, string locationUid, TreasurePlace place);
}

/// <summary>The skulls that stand in the sanctuary, as the quests count and top them up; the skull hunt answers it.</summary>
public interface ISanctuarySkulls
{
    int GetReceived();
    int GetMax();
    void Add();
}
