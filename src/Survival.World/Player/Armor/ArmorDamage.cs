using Survival.Core;

namespace Survival.Player;

/// <summary>Wears one garment by one point for every blow that armour can meet.</summary>
public sealed class ArmorDamage : ILateDisposable
{
    private readonly ArmorCorrection _armor;
    private readonly IDisposable _subscription;

    public ArmorDamage(Damage damage, ArmorCorrection armor) =>
        (_armor, _subscription) = (armor, damage.Subscribe(OnDamage));

    public void LateDispose() => _subscription.Dispose();

    private void OnDamage(bool active, string kind, int amount)
    {
        if (!active || SaveGameManager.SandboxEnabled || _armor.WornPieces() is not [_, ..] pieces)
            return;
        var piece = pieces[Rng.Range(0, pieces.Count)];
        piece.UseItem(1);
        // A garment that has just broken no longer protects: waiting for the next level or change of clothes
        // would leave its armour on the player.
        if (piece.IsEmpty())
            _armor.SetArmor();
    }
}
