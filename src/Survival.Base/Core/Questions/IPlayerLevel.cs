namespace Survival.Core;

/// <summary>The player's level as shown, which the world reads to pick creatures, loot and the body's numbers.</summary>
public interface IPlayerLevel
{
    int PlayerLevel { get; }
}
