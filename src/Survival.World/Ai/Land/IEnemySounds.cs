/*
 * Names the moments when an enemy is heard, leaving the sounds to implementers.
 */
namespace Survival.Ai;

/// <summary>An enemy's voice.</summary>
public interface IEnemySounds
{
    void PlayAttack();
    void PlayLocate();
    void PlayDeath();
    void PlayGetHit();
}
