using Survival.Inventory;

namespace Survival.Player;

/// <summary>What the world asks of the HUD's belt.</summary>
public interface IHudBelt
{
    /// <summary>Puts the thing in the player's hand on the belt, or none.</summary>
    void OnBelt(Item? item);

    WeaponModel? PressCellWeapon();
}
