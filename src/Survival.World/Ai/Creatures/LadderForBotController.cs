/*
 * Compares the player's height with its own on every fifteenth update, and switches the ladders'
 * nav mesh links on when they differ by more than 1, off otherwise.
 */
using Survival.Player;

namespace Survival.Ai;

/// <summary>Opens the ladders to a bot only while the player is on another floor.</summary>
public sealed class LadderForBotController : Component
{
    private const int FramesBetweenChecks = 15;

    private Movement? _movement;
    private List<LadderForBot> _ladders = [];
    private int _pauseTicks;

    [Inject]
    private void Construct(Movement movement) => _movement = movement;

    protected override void OnCreated() => _ladders = SceneObject.FindAll<LadderForBot>();

    protected override void OnUpdate()
    {
        if ((_pauseTicks = (_pauseTicks + 1) % FramesBetweenChecks) != 0 || _ladders is not [var first, ..])
            return;
        var isWanted = MathF.Abs((_movement ??= Resolve<Movement>()).Position.Y - Transform.Position.Y) > 1;
        // The ladders are switched together here, so the first one's state stands for all and
        // saves repeated calls.
        if (first.IsEnabledNabMeshLink() != isWanted)
            _ladders.ForEach(ladder => ladder.EnableNavMeshLink(isWanted));
    }
}
