namespace Survival.Core;

/// <summary>Plays a short effect, by its uid, at a place in the world.</summary>
public interface IFxSpawner
{
    void Spawn(string uid, Vector3 position, Quaternion rotation);
}
