using Survival.Core;

namespace Survival.Player;

/// <summary>Times the player's walk to something that lies off the raft.</summary>
public sealed class PickUpUtil(MovementControllerSettings movementSettings)
{
    public const float MIN_DISTANCE_TO_PICK = PlayerReach.Arms;

    public float GetTimeToMoveOutRaft(float distance) => distance / movementSettings.Settings.OutRaft;
}
