using Survival.Player;

namespace Survival.Inventory;

/// <summary>Writes health, hunger and thirst on the character panel while it is shown.</summary>
public sealed class InventoryStatusManager(ICharacteristicManager characteristics, UIInventoryInfoPanelNEW view)
    : IInitializable,
        ITickable
{
    private ICharacteristic?[] _characteristics = [];

    /// <summary>Takes the three once; without health the panel shows none of them.</summary>
    public void Initialize()
    {
        if (characteristics.GetCharacteristic(PlayerStatus.HEALTH) is { } health)
            _characteristics =
            [
                health,
                characteristics.GetCharacteristic(PlayerStatus.HUNGER),
                characteristics.GetCharacteristic(PlayerStatus.THIRST),
            ];
    }

    public void Tick()
    {
        if (!view.SceneObject.IsActive)
            return;
        for (var i = 0; i < _characteristics.Length; i++)
            if (_characteristics[i] is { } characteristic)
                view.SetCharacteristic(i, characteristic.Value);
    }
}
