/*
 * Looks up the weapons that bots can hold and puts a weapon's model into a hand. Equip finds the
 * row by uid, fetching the table on first use, and passes the model's name and the side to
 * EquipInHand, which empties that hand and hangs the new model there. One field keeps the current
 * weapon, and showing or hiding acts on that.
 */
using Survival.Art;
using Survival.Ui;

namespace Survival.Player;

/// <summary>The weapons that bots can hold.</summary>
public sealed class EquipWeaponPrefabs
{
    [Stored]
    private List<EquipWeaponPrefab> _prefabs = [];

    public EquipWeaponPrefab? GetWeapon(string uid)
    {
        var row = _prefabs.Find(weapon => weapon.Uid == uid);
        if (row is null)
            Log.Info($"Can't find in BotWeapons `{uid}`");
        return row;
    }

    /// <summary>
    /// A missing uid gives 0 without a log line, the same answer as for a row whose tool was not
    /// set.
    /// </summary>
    public int GetToolId(string uid) => _prefabs.Find(weapon => weapon.Uid == uid)?.ToolId ?? 0;

    public void SortItems() => _prefabs.Sort((a, b) => string.CompareOrdinal(a.Uid, b.Uid));
}

public sealed class EquipWeaponPrefab
{
    public string Uid = "";
    public int ToolId;

    /// <summary>The name of the weapon's model.</summary>
    public string WeaponPrefab = "";

    [Stored]
    internal bool _isLeftHand = false;

    [Stored]
    internal bool _isTwoHand = false;
}

/// <summary>On a bot: puts a weapon into one of its hands.</summary>
public sealed class NpcWeaponEquipment(Transform rightHand, Transform leftHand, Transform arrowPlace) : Component
{
    private readonly Transform _rightHand = rightHand;
    private readonly Transform _leftHand = leftHand;
    private readonly Transform _arrowPlace = arrowPlace;
    private SceneObject? _currentWeapon;
    private EquipWeaponPrefabs? _weaponPrefabs;

    public void Equip(string? weaponUid)
    {
        // A blank uid only hides the weapon, so ShowCurrentWeapon can bring it back. An unknown
        // uid leaves the current weapon as it is.
        if (string.IsNullOrWhiteSpace(weaponUid))
            ShowCurrentWeapon(false);
        else if ((_weaponPrefabs ??= Tables.Get<EquipWeaponPrefabs>()).GetWeapon(weaponUid) is { } row)
            EquipInHand(row.WeaponPrefab, !row._isLeftHand);
    }

    public void EquipInHand(string? model, bool inRightHand)
    {
        var hand = inRightHand ? _rightHand : _leftHand;
        hand.DestroyChildren();
        // The old weapon may be in the other hand, which the clearing above does not reach, so it
        // is hidden here.
        ShowCurrentWeapon(false);
        _currentWeapon = string.IsNullOrEmpty(model) ? null : Models.Create(model);
        _currentWeapon?.Transform.SetParent(hand, false);
    }

    public void ShowCurrentWeapon(bool show) => _currentWeapon?.SetActive(show);

    public SceneObject? GetCurrentWeapon() => _currentWeapon;

    public Transform GetRightHand() => _rightHand;

    public Transform GetPlaceForArrow() => _arrowPlace;
}
