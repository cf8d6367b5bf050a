namespace Survival.Core;

/// <summary>Marks the tip of the fishing rod, where the line starts.</summary>
public sealed class FishingRodTag : Component;

/// <summary>Marks the hand that throws the hook.</summary>
public sealed class HandTag : Component;
