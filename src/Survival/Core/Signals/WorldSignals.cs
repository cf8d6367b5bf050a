namespace Survival.Core;

/// <summary>A special pickable was taken.</summary>
public sealed class AddSpecialItem : Signal<string>;

/// <summary>A special pickable may appear again.</summary>
public sealed class RemoveSpecialItem : Signal<string>;

/// <summary>Picks up the given pickable.</summary>
public sealed class DoPickup : Signal<PickableComponent>;

/// <summary>The pickable of this id went into the inventory.</summary>
public sealed class GetPickable : Signal<int>;

/// <summary>The resource of this id was collected.</summary>
public sealed class ResourceCollected : Signal<int>;

/// <summary>Starts the drifting items afresh.</summary>
public sealed class RenewSpawnFloatingItems : Signal;

/// <summary>The loot container of this id was opened.</summary>
public sealed class OpenDropContainer : Signal<int>;

/// <summary>An open loot container was closed and saved.</summary>
public sealed class CloseDropContainer : Signal<SceneObject, Locations.Container>;

/// <summary>The player takes a loot container.</summary>
public sealed class OnPickupDropContainer : Signal<DropContainerComponent>;

/// <summary>The box that was being opened is used up.</summary>
public sealed class RemoveDropContainer : Signal;

/// <summary>Destroys the loot container that was being opened.</summary>
public sealed class DestroyDropContainer : Signal;

/// <summary>A construction of this uid was built.</summary>
public sealed class ConstructionCreate : Signal<string>;

/// <summary>A built construction is gone.</summary>
public sealed class ConstructionDestroy : Signal<ConstructionInstance>;

/// <summary>An enemy entered the world.</summary>
public sealed class EnemyCreate : Signal<IEnemyManager>;

/// <summary>An enemy left the world; true when its scene was unloaded.</summary>
public sealed class EnemyDestroy : Signal<IEnemyManager, bool>;

/// <summary>A group of enemies fled.</summary>
public sealed class EnemyEscape : Signal<EnemyBlock>;

/// <summary>An enemy's action ended: its uid and how.</summary>
public sealed class EnemyActionDone : Signal<string, TypeEndAction>;
