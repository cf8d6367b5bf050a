namespace Survival.GlobalMap;

/// <summary>Where the raft is on the sea map.</summary>
public enum PositionType
{
    Anchor,
    Island,
    InMove,
    EnemyAnchor,
}
