namespace Survival.Locations;

/// <summary>A tree, rock or bush that gives an item for each of its blows.</summary>
public sealed class ResComponentMarker : AbstractResComponentMarker
{
    public int BlowCount { get; set; }
    public string SoundPick { get; set; } = "";
    public string SoundDepletion { get; set; } = "";
    public string Location { get; set; } = "";
    public int Durability { get; set; }
}
