namespace Survival.Core;

/// <summary>The kinds of thing that the compass points to.</summary>
public enum CompassIconType
{
    PlayerRaft,
    Location,
    DropOnLocation,
    DropInHouse,
    SmallLocation,
    PlayerDrop,
    PerkCard,
}

/// <summary>How large a place's icon is from some distance on.</summary>
public sealed class SettingsForLocationIcon
{
    public float PercentView,
        DistanceFrom;
}
