/*
 * Keeps the count of cartridges in the revolver and tells the listeners, with the current and the
 * greatest number, whenever it is set or changed. Initialize takes the capacity from the weapon's
 * record and has to come first, for until then both numbers are 0.
 */
using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>The revolver's magazine.</summary>
public sealed class GunFightWeaponManager(WeaponModels weaponModels, LocalizationManager localization)
    : IInitializable,
        IDisposable
{
    /// <summary>The only weapon of the gun fight.</summary>
    public static readonly string CurrentWeapon = KnownItems.GunFightRevolver;

    private readonly WeaponModels _weaponModels = weaponModels;
    private readonly LocalizationManager _localization = localization;
    private readonly List<Action<int, int>> _changeAmmo = [];
    private int _maxAmmo;
    private int _currentAmmo;

    private WeaponModel Model =>
        _weaponModels.Get(CurrentWeapon)
        ?? throw new KeyNotFoundException($"There is no weapon record {CurrentWeapon}.");

    public void Initialize()
    {
        _maxAmmo = _currentAmmo = Model.MagazineCapacity;
        Tell();
    }

    public int GetCurrentAmmo() => _currentAmmo;

    public int GetMaxAmmo() => _maxAmmo;

    public string GetCurrentWeaponName() => _localization.Get(CurrentWeapon + ".Name");

    public string GetCurrentWeaponIcon() => Model.Icon;

    /// <summary>
    /// The listener is not called here; one added after Initialize hears nothing until the next
    /// shot or reload.
    /// </summary>
    public void ListenChangeAmmo(Action<int, int> onChange) => _changeAmmo.Add(onChange);

    /// <summary>Takes a cartridge, and tells whether any remain.</summary>
    public bool ReduceAmmo()
    {
        // An empty magazine stays at 0 and the listeners are not told.
        if (_currentAmmo == 0)
            return false;
        _currentAmmo--;
        Tell();
        // False also comes back for the shot that takes the last cartridge. From 6, five calls
        // return true and the sixth returns false, though it did spend one.
        return _currentAmmo > 0;
    }

    /// <summary>
    /// Fills the magazine at once; any waiting time is up to the caller.
    /// </summary>
    public void Reload()
    {
        _currentAmmo = _maxAmmo;
        Tell();
    }

    public void Dispose() => _changeAmmo.Clear();

    private void Tell()
    {
        // Goes over a copy, so a listener may add others or clear the list during the call without
        // breaking the loop.
        foreach (var listener in _changeAmmo.ToList())
            listener(_currentAmmo, _maxAmmo);
    }
}
