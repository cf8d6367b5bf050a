namespace Survival.Locations;

/// <summary>Something in a location that a gathering hit can land on.</summary>
public abstract class AbstractResComponentMarker : Component
{
    public string Uid { get; set; } = "";
    public List<string> Tools { get; set; } = [];
}
