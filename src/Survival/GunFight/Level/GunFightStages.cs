namespace Survival.GunFight;

/// <summary>The layout of the stages. Each is a straight lane along z, from 0 to its length.</summary>
public sealed class GunFightStages
{
    public List<GunFightStage> Stages = [];
}

/// <summary>One stage, named as its scene.</summary>
public sealed class GunFightStage
{
    public string Name = "";
    public float Hour = 10;
    public float Length = 140;
    public string Ambience = "ambience_wind";
    public List<GunFightWave> Waves = [];
    public List<GunFightBreakable> Breakables = [];
}

/// <summary>A place where the ride stops until the gunmen behind cover are down or the time is up.</summary>
public sealed class GunFightWave
{
    public float Z;
    public float Seconds = 25;
    public List<GunFightGunman> Gunmen = [];
}

/// <summary>A gunman, placed across the lane and ahead of his wave's stop.</summary>
public sealed class GunFightGunman
{
    public string Kind = "";
    public float X;
    public float Ahead;
    public GunFightCoverKind Cover;
}

public enum GunFightCoverKind
{
    Crate,
    Barrels,
    Rock,

    /// <summary>No cover: he stands in plain view on a tower.</summary>
    Tower,
}

/// <summary>A barrel to shoot, or the crate that holds a med kit.</summary>
public sealed class GunFightBreakable
{
    public float X;
    public float Z;
    public bool MedKit;
}
