namespace Survival.Inventory;

/// <summary>What the running quests give for free, put into the backpack when it opens short of it.</summary>
public interface IFreeResources
{
    void CheckAndAdd();
}
