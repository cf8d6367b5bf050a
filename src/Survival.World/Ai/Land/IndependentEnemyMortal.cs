namespace Survival.Ai;

/// <summary>A location enemy's health, which the player's blows take down to 0 and no further.</summary>
public sealed class IndependentEnemyMortal : Component, IDamage, IEnemyHealth
{
    /// <summary>Set to the row's most by the factory.</summary>
    public float Health { get; set; }

    /// <returns>Whether this blow left it at 0.</returns>
    public bool Damage(float damage)
    {
        Health = MathF.Max(Health - damage, 0);
        return Health == 0;
    }
}
