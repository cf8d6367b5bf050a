using Survival.Core;

namespace Survival.Locations;

/// <summary>Whether the enemy of one place is dead.</summary>
public sealed class EnemyPlaceSaveValue
{
    public string Unique = "";
    public bool IsKilled;
}
