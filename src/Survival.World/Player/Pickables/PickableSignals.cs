namespace Survival.Player;

/// <summary>A special pickable was taken.</summary>
public sealed class AddSpecialItem : Signal<string>;

/// <summary>A special pickable may appear again.</summary>
public sealed class RemoveSpecialItem : Signal<string>;

/// <summary>Picks up the given pickable.</summary>
public sealed class DoPickup : Signal<PickableComponent>;

/// <summary>The pickable of this id went into the inventory.</summary>
public sealed class GetPickable : Signal<int>;
