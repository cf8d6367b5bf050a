namespace Survival.Locations;

/// <summary>What a location asks of the treasure hunt as the player comes and goes.</summary>
public interface ILocationTreasures
{
    void CreateOnLocation(string locationUid, SceneObject locationRoot);

    /// <summary>The player leaves the location.</summary>
    void Destroy();
}
