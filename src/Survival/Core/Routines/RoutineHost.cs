namespace Survival.Core;

/// <summary>Lives for the whole run and carries the routines of plain classes.</summary>
public sealed class RoutineHost : Component;
