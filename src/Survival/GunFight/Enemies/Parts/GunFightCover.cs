namespace Survival.GunFight;

/// <summary>Something to hide behind, with the places to hide at and to shoot from.</summary>
public interface IGunFightCover
{
    Vector3 Position { get; }
    IReadOnlyList<GunFightCoverPoint> HidePoints { get; }
    IReadOnlyList<GunFightCoverPoint> AttackPoints { get; }
}

/// <summary>A cover placed in the level.</summary>
public sealed class GunFightCover(
    IReadOnlyList<GunFightCoverPoint> hidePoints,
    IReadOnlyList<GunFightCoverPoint> attackPoints
) : Component, IGunFightCover
{
    private readonly IReadOnlyList<GunFightCoverPoint> _hidePoints = hidePoints;
    private readonly IReadOnlyList<GunFightCoverPoint> _attackPoints = attackPoints;

    public Vector3 Position => Transform.Position;
    public IReadOnlyList<GunFightCoverPoint> HidePoints => _hidePoints;
    public IReadOnlyList<GunFightCoverPoint> AttackPoints => _attackPoints;
}

/// <summary>A place at a cover, and the animator height that a gunman hiding there takes.</summary>
public sealed class GunFightCoverPoint(float bodyHeight) : Component
{
    private readonly float _bodyHeight = bodyHeight;

    public float BodyHeight => _bodyHeight;
    public Vector3 Position => Transform.Position;
}
