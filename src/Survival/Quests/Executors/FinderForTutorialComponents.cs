namespace Survival.Quests;

/// <summary>Marks a part of the interface for the tutorial's executors to find.</summary>
public sealed class TutorialComponent(string uid) : Component
{
    public const string TutorialView = "TutorialView";
    public const string Controls = "UIControl";

    public string Uid = uid;
}

/// <summary>Finds the active objects that carry a <see cref="TutorialComponent"/>.</summary>
public sealed class FinderForTutorialComponents : MarkerFinder<TutorialComponent>
{
    /// <summary>Waits for the component of another type that sits beside the marker.</summary>
    public void WaitFor<TPart>(string uid, Action<TPart> answer)
        where TPart : class => SetMarkerWait(uid, marker => answer(marker.SceneObject.Require<TPart>()));

    protected override IEnumerable<TutorialComponent> Candidates() => SceneObject.FindAll<TutorialComponent>();

    protected override string UidOf(TutorialComponent candidate) => candidate.Uid;
}
