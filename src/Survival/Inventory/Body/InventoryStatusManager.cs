using Survival.Player;

namespace Survival.Inventory;

/// <summary>Writes health, hunger and thirst on the character panel while it is shown.</summary>
public sealed class InventoryStatusManager(ICharacteristicManager characteristics, UIInventoryInfoPanelNEW view)
    : ITickable
{
    private static readonly string[] Shown = [PlayerStatus.HEALTH, PlayerStatus.HUNGER, PlayerStatus.THIRST];

    public void Tick()
    {
        if (!view.SceneObject.IsActive)
            return;
        for (var i = 0; i < Shown.Length; i++)
            if (characteristics.GetCharacteristic(Shown[i]) is { } characteristic)
                view.SetCharacteristic(i, characteristic.Value);
    }
}
