namespace Survival.Building;

/// <summary>Ties a part's object to its section of the older raft model.</summary>
public sealed class ConstructionInstance : Component
{
    public Section Section { get; private set; } = new();
    public string Uid => Section.Uid;
    public string Element => Section.Element;
    public int Level => Section.Level + 1;

    public ConstructionInstance Set(Section section)
    {
        Section = section;
        return this;
    }

    public void LevelUp() => Section.Level++;

    /// <summary>Takes the whole part away, not only this marker.</summary>
    public new void Destroy() => SceneObject.Destroy();
}
