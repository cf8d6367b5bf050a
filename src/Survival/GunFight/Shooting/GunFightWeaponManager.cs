using Survival.Inventory;
using Survival.Player;
using Survival.Ui;

namespace Survival.GunFight;

/// <summary>The revolver's magazine.</summary>
public sealed class GunFightWeaponManager(WeaponModels weaponModels, LocalizationManager localization)
    : IInitializable,
        IDisposable
{
    public const string CurrentWeapon = KnownItems.GunFightRevolver;

    private Action<int, int>? _changeAmmo;
    private int _currentAmmo;

    private WeaponModel Model =>
        weaponModels.Get(CurrentWeapon)
        ?? throw new KeyNotFoundException($"There is no weapon record {CurrentWeapon}.");

    public void Initialize() => Reload();

    public int GetCurrentAmmo() => _currentAmmo;

    public int GetMaxAmmo() => Model.MagazineCapacity;

    public string GetCurrentWeaponName() => localization.Get(CurrentWeapon + ".Name");

    public string GetCurrentWeaponIcon() => Model.Icon;

    public void ListenChangeAmmo(Action<int, int> onChange) => _changeAmmo += onChange;

    /// <summary>Takes a cartridge, and tells whether any remain.</summary>
    public bool ReduceAmmo()
    {
        if (_currentAmmo > 0)
            SetAmmo(_currentAmmo - 1);
        return _currentAmmo > 0;
    }

    public void Reload() => SetAmmo(GetMaxAmmo());

    public void Dispose() => _changeAmmo = null;

    private void SetAmmo(int ammo)
    {
        _currentAmmo = ammo;
        _changeAmmo?.Invoke(ammo, GetMaxAmmo());
    }
}
