using Survival.Core;
using Survival.Player;

namespace Survival.GunFight;

/// <summary>The rider's hands and the weapon in them.</summary>
public sealed class GunFightArmsDrawer(Transform placeForWeapon, HandsAnimator handsAnimator) : Component
{
    private readonly Dictionary<string, SceneObject> _weapons = [];
    private string _currentWeapon = "";

    public SceneObject? GetCurrentWeapon() => _weapons.GetValueOrDefault(_currentWeapon);

    public void ShowWeapon(string uid, TypeTools tool)
    {
        if (!_weapons.ContainsKey(uid) && !Create(uid))
            return;
        _weapons[uid].SetActive(true);
        handsAnimator.PlayIdle((int)tool, () => TakeInHand(uid), uid);
    }

    public void ShowAttack() => handsAnimator.PlayUse(TypeArmsAnimation.Attack, 1);

    public void ShowReload(float seconds)
    {
        handsAnimator.SetReload(true);
        Delay.RealSeconds(seconds, () => handsAnimator.SetReload(false), this);
    }

    private bool Create(string uid)
    {
        if (ResourceManager.FindPrefab(ResourceFolders.Tools, uid) is not { } template)
        {
            Log.Error($"this is an error. weapon with name {uid} didn't found");
            return false;
        }
        (_weapons[uid] = template.Build()).Transform.SetParent(placeForWeapon, false);
        return true;
    }

    private void TakeInHand(string uid)
    {
        foreach (var (name, weapon) in _weapons)
            weapon.SetActive(name == uid);
        _currentWeapon = uid;
    }
}
