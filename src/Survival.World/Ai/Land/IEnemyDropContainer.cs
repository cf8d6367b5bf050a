namespace Survival.Ai;

/// <summary>Turns a dead enemy into loot.</summary>
public interface IEnemyDropContainer
{
    void Create(string containerUid);
}
