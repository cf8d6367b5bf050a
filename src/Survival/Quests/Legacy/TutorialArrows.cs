namespace Survival.Quests;

/// <summary>An arrow over the older quests' island drop, hidden once the player is beside it.</summary>
public sealed class TutorialArrowDisappear(SceneObject arrow) : Component
{
    private const float HideWithin = 4.5f;

    protected override void OnUpdate() =>
        arrow.SetActive(
            EventQuestStarter.ISLAND_DROP_QUEST
                && Vector3.Distance(Resolve<Movement>().Position, arrow.Transform.Position) >= HideWithin
        );
}

/// <summary>An object of the older tutorial that can be marked with an arrow.</summary>
public sealed class TutorialObject(string uid, SceneObject? arrow) : Component
{
    public string Uid => uid;

    public void ShowArrow(bool show) => arrow?.SetActive(show);

    protected override void OnCreated() => ShowArrow(false);
}
