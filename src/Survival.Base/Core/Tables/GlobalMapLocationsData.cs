namespace Survival.Core;

/// <summary>Every place that the raft can fly to.</summary>
public sealed class GlobalMapLocationsData : DownloadableScriptableObject
{
    public List<LocationModel> Locations = [];

    public override void Clear() => Locations.Clear();
}

public sealed class LocationModel
{
    /// <summary>Also the name of the location's scene.</summary>
    public string Uid = "";
    public float DifficultyLvl;

    /// <summary>Map units a second of a normal travel that ends here.</summary>
    public float TravelSpeed = 1;
    public int WatchTowerRequiredLvl;
    public List<string> DropContainerItemUids = [];
    public List<LocationResource> Resources = [];
    public string PreviewImageUid = "";
    public string LocalizationKey = "";

    /// <summary>Minutes until the location's resources are back.</summary>
    public int RespawnTime;
    public bool IsInBundle;

    /// <summary>Where its marker stands, from the middle of the map.</summary>
    public Vector3 MapPosition;

    /// <summary>Filled in from the location's marker when the map opens.</summary>
    public Vector3 LandingPos;
}

public sealed class LocationResource
{
    public string Uid = "";
    public float Amount;

    public override string ToString() => $"[{Uid}: {Amount}]";
}
