using Survival.Interaction;

namespace Survival.Crafting;

/// <summary>Marks a child of a station as one look variant.</summary>
public sealed class StationChangeVariant : Component;
