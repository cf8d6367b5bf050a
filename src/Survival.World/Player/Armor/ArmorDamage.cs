using Survival.Core;
using Survival.Inventory;

namespace Survival.Player;

/// <summary>Wears one garment by one point for every blow that armour can meet.</summary>
public sealed class ArmorDamage : ILateDisposable
{
    private readonly IStorage _equipment;
    private readonly IDisposable _subscription;

    public ArmorDamage(Damage damage, PlayerBackpacksManager backpacks) =>
        (_equipment, _subscription) = (backpacks.GetEquipmentStorage(), damage.Subscribe(OnDamage));

    public void LateDispose() => _subscription.Dispose();

    private void OnDamage(bool active, string kind, int amount)
    {
        if (SaveGameManager.SandboxEnabled || !active)
            return;
        var pieces = _equipment.Cells.Where(cell => cell.Durability > 0).ToList();
        if (pieces.Count == 0)
            return;
        // A piece that breaks keeps its armour on the player until the armour is next worked out.
        pieces[Rng.Range(0, pieces.Count)].UseItem(1);
    }
}
