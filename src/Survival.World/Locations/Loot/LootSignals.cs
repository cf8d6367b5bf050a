namespace Survival.Locations;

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
