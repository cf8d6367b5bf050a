/*
 * Ties a quest's loot container to the scene object that carries it. CreateOn attaches the
 * container to a spot and has the manager create it; the Remove methods later switch off its
 * guidance through Root. They do nothing before creation or after the container is destroyed.
 */
using Survival.Interaction;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>A place where a quest puts one of its loot containers.</summary>
public sealed class HelpTutorialDropContainers(InteractionObjectComponent? marker) : Component
{
    public InteractionObjectComponent? Marker => marker;

    public void ShowArrow(bool isShow = true) => QuestArrows.Show(SceneObject, isShow);

    /// <summary>
    /// Hides the arrow at creation, so it stays off until ShowArrow is called. Without an arrow
    /// below this object, nothing happens.
    /// </summary>
    protected override void OnCreated() => ShowArrow(false);
}

/// <summary>One loot container that a quest waits to see looted.</summary>
public sealed class QuestContainer(string containerUid)
{
    public const string CLOSED_EVENT = "close.drop.";
    public const string LootedEvent = "tutorialLootCollected";
    public const string ContainersLayer = "DropContainer";

    private const float MarkerDistance = 20;

    public string ContainerUid => containerUid;
    /// <summary>
    /// For the uid "box1" this gives "close.drop.box1".
    /// </summary>
    public string CloseEvent => CLOSED_EVENT + containerUid;
    public DropContainerComponent? ContainerComponent { get; set; }
    public bool IsUsed { get; set; }

    /// <summary>
    /// Null both when no component was set and when it has been destroyed, so callers need just one
    /// check.
    /// </summary>
    private SceneObject? Root => ContainerComponent is { IsDestroyed: false } component ? component.SceneObject : null;

    public void CreateOn(SceneObject spot, DropContainerManager containers)
    {
        // The component is stored and attached with its uid already set, before the manager
        // receives it.
        spot.Add(ContainerComponent = new DropContainerComponent { Uid = containerUid });
        spot.Layer = Layers.Get(ContainersLayer);
        containers.CreateContainer(ContainerComponent, true, MarkerDistance, null, true);
    }

    /// <summary>Takes the looted container's highlight tuning away and puts its icon and dot out.</summary>
    public void RemoveInteractions()
    {
        if (Root is not { } root)
            return;
        root.Get<WinkMarkerComponent>()?.Destroy();
        root.GetInChildren<DropContainerMarker>()?.SceneObject.SetActive(false);
        root.GetInChildren<DotMarker>()?.SceneObject.SetActive(false);
    }

    public void RemoveArrow() => QuestArrows.Show(Root, false);

    public void RemoveMarker() => Root?.GetInChildren<InteractionObjectComponent>()?.SceneObject.SetActive(false);
}
