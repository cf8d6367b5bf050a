using Survival.Player;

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

/// <summary>The older tutorial's marker on the first log: an arrow seen from within 15 m. It does nothing by itself.</summary>
public sealed class TutorialLog(SceneObject arrow, Movement player) : Component
{
    public const float VISIBLE_DISTANCE = 15;

    public SceneObject Arrow => arrow;

    public Movement Player => player;

    public float Distance { get; set; } = VISIBLE_DISTANCE;
}
