namespace Survival.Locations;

/// <summary>One look of a building, shown at this level.</summary>
public sealed class BaseBuildingStateComponent(int level) : Component
{
    public int Level => level;
}

/// <summary>A building of the base, with a look for each of its levels beneath it.</summary>
public class BaseBuildingComponent(string uid) : Component
{
    public string Uid => uid;

    /// <summary>A level without a look shows the highest one; an absent building shows only a look made for that.</summary>
    public void SetView(int level)
    {
        var looks = SceneObject.GetAllInChildren<BaseBuildingStateComponent>(includeInactive: true).ToList();
        if (level != BaseBuildingsSaver.Absent && looks.Count > 0 && !looks.Exists(look => look.Level == level))
            level = looks.Max(look => look.Level);
        looks.ForEach(look => look.SceneObject.SetActive(look.Level == level));
    }
}
