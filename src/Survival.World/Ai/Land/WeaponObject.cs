using Survival.Art;
using Survival.Player;
using Survival.Route;

namespace Survival.Ai;

/// <summary>A weapon in an enemy's hand, shown when its row names it.</summary>
public sealed class WeaponObject(string weapon) : Component
{
    public string Weapon = weapon;
}
