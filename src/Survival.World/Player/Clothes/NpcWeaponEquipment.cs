using Survival.Art;
using Survival.Ui;

namespace Survival.Player;

/// <summary>The weapons that bots can hold.</summary>
public sealed class EquipWeaponPrefabs
{
    public List<EquipWeaponPrefab> Prefabs = [];

    public EquipWeaponPrefab? GetWeapon(string uid)
    {
        var row = Prefabs.Find(weapon => weapon.Uid == uid);
        if (row is null)
            Log.Error($"Can't find in BotWeapons `{uid}`");
        return row;
    }

    public int GetToolId(string uid) => Prefabs.Find(weapon => weapon.Uid == uid)?.ToolId ?? 0;

    public void SortItems() => Prefabs.Sort((a, b) => string.CompareOrdinal(a.Uid, b.Uid));
}

public sealed class EquipWeaponPrefab
{
    public string Uid = "";
    public int ToolId;

    /// <summary>The name of the weapon's model.</summary>
    public string WeaponPrefab = "";
    public bool IsLeftHand;
    public bool IsTwoHand;
}

/// <summary>On a bot: puts a weapon into one of its hands.</summary>
public sealed class NpcWeaponEquipment(Transform rightHand, Transform leftHand, Transform arrowPlace) : Component
{
    private SceneObject? _currentWeapon;

    public void Equip(string? weaponUid)
    {
        if (string.IsNullOrWhiteSpace(weaponUid))
            ShowCurrentWeapon(false);
        else if (Tables.Get<EquipWeaponPrefabs>().GetWeapon(weaponUid) is { } row)
            EquipInHand(row.WeaponPrefab, !row.IsLeftHand);
    }

    public void EquipInHand(string? model, bool inRightHand)
    {
        var hand = inRightHand ? rightHand : leftHand;
        hand.DestroyChildren();
        ShowCurrentWeapon(false);
        _currentWeapon = string.IsNullOrEmpty(model) ? null : Models.Create(model);
        _currentWeapon?.Transform.SetParent(hand, false);
    }

    public void ShowCurrentWeapon(bool show) => _currentWeapon?.SetActive(show);

    public SceneObject? GetCurrentWeapon() => _currentWeapon;

    public Transform GetRightHand() => rightHand;

    public Transform GetPlaceForArrow() => arrowPlace;
}
