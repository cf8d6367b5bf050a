/*
 * Builds weapon objects on demand, keeps them by name under the hand, and drives the hand
 * animations. ShowWeapon makes the object visible and starts the idle animation; the weapon
 * becomes the current one only when the animator calls back into TakeInHand.
 */
using Survival.Core;
using Survival.Player;

namespace Survival.GunFight;

/// <summary>The rider's hands and the weapon in them.</summary>
public sealed class GunFightArmsDrawer(Transform placeForWeapon, HandsAnimator handsAnimator) : Component
{
    private readonly Transform _placeForWeapon = placeForWeapon;
    private readonly HandsAnimator _handsAnimator = handsAnimator;
    private readonly Dictionary<string, SceneObject> _weapons = [];
    private string _currentWeapon = "";

    /// <summary>
    /// Null until the first TakeInHand, even if ShowWeapon has already built the object.
    /// </summary>
    public SceneObject? GetCurrentWeapon() => _weapons.GetValueOrDefault(_currentWeapon);

    public void ShowWeapon(string uid, TypeTools tool)
    {
        if (!_weapons.ContainsKey(uid))
            Create(uid);
        // Create stores nothing when the template is missing, so this second look leaves the hands
        // and the current weapon as they were.
        if (!_weapons.ContainsKey(uid))
            return;
        Show(uid, true);
        _handsAnimator.PlayIdle((int)tool, () => TakeInHand(uid), uid);
    }

    /// <summary>Makes the weapon's object from the tools' template of its name, under the hand.</summary>
    public void Create(string uid)
    {
        if (ResourceManager.GetPrefab(ResourceFolders.Tools, uid) is not { } template)
        {
            Log.Error($"this is an error. weapon with name {uid} didn't found");
            return;
        }
        (_weapons[uid] = template.Build()).Transform.SetParent(_placeForWeapon, false);
    }

    public void Show(string uid, bool show) => _weapons.GetValueOrDefault(uid)?.SetActive(show);

    public void ShowAttack() => _handsAnimator.PlayUse(TypeArmsAnimation.Attack, 1);

    public void ShowReload(float seconds)
    {
        _handsAnimator.SetReload(true);
        // The delay only ends the animation; the cartridges are refilled elsewhere, so the caller
        // must pass the same time to both.
        Delay.RealSeconds(seconds, HideReload, this);
    }

    public void HideReload() => _handsAnimator.SetReload(false);

    private void TakeInHand(string uid)
    {
        // Hides the other weapons, so just one is left visible in the hand.
        foreach (var name in _weapons.Keys)
            Show(name, name == uid);
        _currentWeapon = uid;
    }
}
