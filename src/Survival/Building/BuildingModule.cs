/*
 * Adds no members of its own, so GameModule's inherited behaviour applies unchanged.
 */
namespace Survival.Building;

public sealed class BuildingModule : GameModule { }
