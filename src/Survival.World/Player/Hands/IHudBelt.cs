using Survival.Inventory;

namespace Survival.Player;

/// <summary>What the world asks of the HUD's belt.</summary>
/// <remarks>
/// The world's assembly stands below the HUD's and cannot name the belt's manager; the world's tap ray reaches
/// it through this, and the HUD binds its manager to it.
/// </remarks>
public interface IHudBelt
{
    /// <summary>Puts the thing in the player's hand on the belt, or none.</summary>
    void OnBelt(Item? item);

    WeaponModel? PressCellWeapon();
}
