using Survival.Player;

namespace Survival.Interaction;

/// <summary>Keeps its object turned towards the player.</summary>
public sealed class RotateToPlayer : Component
{
    protected override void OnUpdate()
    {
        if (
            TryResolve<Movement>() is { } player
            && (player.Position - Transform.Position) with { Y = 0 } is var ahead
            && ahead != Vector3.Zero
        )
            Transform.Forward = ahead;
    }
}
