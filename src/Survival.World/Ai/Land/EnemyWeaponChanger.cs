using Survival.Locations;
using Survival.Player;

namespace Survival.Ai;

/// <summary>Shows, of the weapons that an enemy could hold, the one that its row names.</summary>
public sealed class EnemyWeaponChanger : Component
{
    private List<WeaponObject>? _weapons;

    public void SetWeapon(string weapon)
    {
        if (_weapons is null or [])
            _weapons = GetAllInChildren<WeaponObject>();
        _weapons.ForEach(held => held.SceneObject.SetActive(held.Weapon == weapon));
    }
}
