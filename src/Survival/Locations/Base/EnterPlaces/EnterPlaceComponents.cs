using Survival.Quests;
using Survival.Shop;
using Survival.Ui;
using State = Survival.Locations.BaseBuildingEnterPlaceState;

namespace Survival.Locations;

/// <summary>The zone in front of a building, coloured by what can be done there.</summary>
public abstract class AbstractBaseBuildingEnterPlaceComponent(string uid, Renderer marker, Collider zone)
    : Component,
        ITriggerListener
{
    // Denser than glass would be, to stand out on bright sand.
    private const float Opacity = 0.85f;

    /// <summary>How far outside its ring, and from how far looking at what it belongs to, a use key is meant for it.</summary>
    public const float Beside = 2.5f,
        LookReach = 8;

    public string Uid => uid;
    public State State { get; private set; }

    /// <summary>
    /// Whether a use key pressed from the eye of this ray, just outside the ring or looking at the building (or wreck)
    /// that owns it from close by, was meant for this zone. Only the ring itself is entered: the key is told so.
    /// </summary>
    public static bool IsMissed(Ray ray, SceneObject? seen) =>
        SceneObject.FindAll<AbstractBaseBuildingEnterPlaceComponent>().Any(place => place.IsMissedBy(ray, seen));

    private bool IsMissedBy(Ray ray, SceneObject? seen)
    {
        if (!zone.Enabled || State == State.NoInteraction || zone is not CapsuleCollider ring)
            return false;
        var away = ((ray.Origin - Transform.Position) with { Y = 0 }).Length();
        var owner = Transform.Parent;
        return away > ring.Radius
            && (away < ring.Radius + Beside || owner is not null && seen?.Transform.IsChildOf(owner) == true);
    }

    public static Color ColorOf(State state) =>
        state switch
        {
            State.CanRepair => Theme.Health,
            State.CanUpgrade or State.Downtime => Theme.Thirst,
            State.WorkNow => Theme.Gold,
            State.CanTakeReadyThing or State.Trash => Theme.Good,
            _ => Color.White,
        };

    public void SetState(State state, bool isPlayerIntoPlace)
    {
        State = state;
        marker.SceneObject.SetActive(zone.Enabled = state != State.NoInteraction);
        marker.Material.Color = ColorOf(state).WithAlpha(Opacity);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player")
            OnTriggerEnterNow();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == "Player" && !IsDestroyed)
            OnTriggerExitNow();
    }

    protected abstract void OnTriggerEnterNow();

    protected virtual void OnTriggerExitNow() => Resolve<BaseBuildingEnterPlaceDeactivate>().Fire();
}

/// <summary>The zone of an ordinary building or heap.</summary>
public sealed class BaseBuildingEnterPlaceComponent(string uid, Renderer marker, Collider zone)
    : AbstractBaseBuildingEnterPlaceComponent(uid, marker, zone)
{
    protected override void OnTriggerEnterNow() => Resolve<BaseBuildingEnterPlaceActivate>().Fire(Uid, State);
}

/// <summary>One of the sanctuary's two zones: "Enter" opens it, "Take" receives the skulls that the player carries.</summary>
public sealed class SanctuaryEnterPlaceComponent(string uid, Renderer marker, Collider zone)
    : AbstractBaseBuildingEnterPlaceComponent(uid, marker, zone)
{
    private const string Quest = "SearchMountain";

    private ITreasuresCollector? _collector;

    public void SetState() => Draw(Resolve<ITreasuresCollector>().GetCurrentCollected(), 0);

    protected override void OnStart()
    {
        (_collector = Resolve<ITreasuresCollector>()).Listen(Draw);
        SetState();
    }

    protected override void OnDestroyed() => _collector?.UnListen(Draw);

    protected override void OnTriggerEnterNow() =>
        Resolve<BaseBuildingEnterPlaceActivate>().Fire("Sanctuary." + Uid, State.Downtime);

    private void Draw(int carried, int max)
    {
        var isKnown = QuestsChecker.IsQuestRun(Quest) || QuestsChecker.IsQuestCompleted(Quest);
        SetState(
            !isKnown ? State.NoInteraction
                : Uid != "Take" ? State.Downtime
                : carried != 0 ? State.WorkNow
                : State.NoInteraction,
            false
        );
    }
}
