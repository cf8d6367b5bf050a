namespace Survival.Player;

/// <summary>How the player walks, jumps and falls, and how the raft flies.</summary>
public sealed class MovementControllerSettings
{
    public MovementController.Settings Settings = new();
}
