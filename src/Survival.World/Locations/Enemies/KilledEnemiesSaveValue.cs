using Survival.Core;

namespace Survival.Locations;

/// <summary>The enemy places of one location.</summary>
public sealed class KilledEnemiesSaveValue
{
    public string Location = "";
    public List<EnemyPlaceSaveValue> EnemyPlaces = [];
}
