namespace Survival.Core;

/// <summary>A good moment to ask for a rating.</summary>
public sealed class RateUsShow : Signal;

/// <summary>The content packages have been loaded.</summary>
public sealed class AssetsLoadingDone : Signal;

/// <summary>The player receives this many perk cards, from this placement.</summary>
public sealed class PerkAddSignal : Signal<int, string>;

/// <summary>The bag is full; true when the offer must be shown whatever the count.</summary>
public sealed class BackpacksOfferNeed : Signal<bool>;
