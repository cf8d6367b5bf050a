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
    public Vector3 Position => Transform.Position;
    public IReadOnlyList<GunFightCoverPoint> HidePoints => hidePoints;
    public IReadOnlyList<GunFightCoverPoint> AttackPoints => attackPoints;
}

/// <summary>A place at a cover, and the animator height that a gunman hiding there takes.</summary>
public sealed class GunFightCoverPoint(float bodyHeight) : Component
{
    public float BodyHeight => bodyHeight;
    public Vector3 Position => Transform.Position;
}
