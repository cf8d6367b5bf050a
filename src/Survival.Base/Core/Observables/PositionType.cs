namespace Survival.Core;

/// <summary>Where the raft is on the sea map, as the observer "PlayerPosition" holds it.</summary>
public enum PositionType
{
    Anchor,
    Island,
    InMove,
    EnemyAnchor,
}
