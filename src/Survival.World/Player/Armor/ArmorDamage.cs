using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Wears one garment by one point for every blow that armour can meet.</summary>
public sealed class ArmorDamage : ILateDisposable
{
    private readonly IStorage _equipment;
    private readonly ArmorCorrection _armor;
    private readonly IDisposable _subscription;

    public ArmorDamage(Damage damage, PlayerBackpacksManager backpacks, ArmorCorrection armor) =>
        (_equipment, _armor, _subscription) = (backpacks.GetEquipmentStorage(), armor, damage.Subscribe(OnDamage));

    public void LateDispose() => _subscription.Dispose();

    private void OnDamage(bool active, string kind, int amount)
    {
        if (SaveGameManager.SandboxEnabled || !active)
            return;
        var pieces = _equipment.Cells.Where(cell => cell.Durability > 0).ToList();
        if (pieces.Count == 0)
            return;
        var piece = pieces[Rng.Range(0, pieces.Count)];
        piece.UseItem(1);
        // A garment that has just broken no longer protects: waiting for the next level or change of clothes
        // would leave its armour on the player.
        if (piece.IsEmpty())
            _armor.SetArmor();
    }
}
