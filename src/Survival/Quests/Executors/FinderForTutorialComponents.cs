namespace Survival.Quests;

/// <summary>Marks a part of the interface for the tutorial's executors to find.</summary>
public sealed class TutorialComponent(string uid) : Component
{
    public string Uid = uid;
}

/// <summary>Finds the active objects that carry a <see cref="TutorialComponent"/>.</summary>
public sealed class FinderForTutorialComponents : MarkerFinder<TutorialComponent>
{
    protected override IEnumerable<TutorialComponent> Candidates() => SceneObject.FindAll<TutorialComponent>();

    protected override string UidOf(TutorialComponent candidate) => candidate.Uid;
}
