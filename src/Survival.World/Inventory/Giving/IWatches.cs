namespace Survival.Inventory;

/// <summary>The watches that buy the player back to life; a reward may add to them.</summary>
public interface IWatches
{
    void Add(int amount);
}
