using Survival.Core;

namespace Survival.Player;

/// <summary>Times the player's walk to something that lies off the raft.</summary>
public sealed class PickUpUtil
{
    public const float MIN_DISTANCE_TO_PICK = 1.75f;

    private readonly MovementControllerSettings _movementSettings;

    public PickUpUtil(MovementControllerSettings movementSettings) => _movementSettings = movementSettings;

    public float GetTimeToMoveOutRaft(float distance) => distance / _movementSettings.Settings.OutRaft;
}
