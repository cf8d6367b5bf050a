using Survival.Core;
using Survival.Ui;

namespace Survival.Player;

/// <summary>The player carries nothing that restores this characteristic.</summary>
public sealed class FoodOfferNeed : Signal<string>;
