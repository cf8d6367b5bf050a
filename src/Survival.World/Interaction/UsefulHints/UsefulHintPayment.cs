using Survival.Core;
using Survival.Player;
using Survival.Services;

namespace Survival.Interaction;

/// <summary>The two ways of paying for a remedy.</summary>
public sealed record UsefulHintPayment(AdvertiseShow Videos, DublonSignals Coins);
