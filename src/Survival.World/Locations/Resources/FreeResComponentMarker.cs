namespace Survival.Locations;

/// <summary>A single item lying on the ground.</summary>
public sealed class FreeResComponentMarker : AbstractResComponentMarker
{
    public string Item { get; set; } = "";
    public int Durability { get; set; }
}
