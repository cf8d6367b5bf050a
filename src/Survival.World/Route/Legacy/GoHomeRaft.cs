using Survival.Interaction;

namespace Survival.Route;

/// <summary>The raft is called home.</summary>
public sealed class GoHomeRaft : Signal;
