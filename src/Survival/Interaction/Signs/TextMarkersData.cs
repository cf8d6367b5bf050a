namespace Survival.Interaction;

/// <summary>The statistics keys that show and hide the signs standing in the locations.</summary>
public sealed class TextMarkersData
{
    public List<TextMarkerModel> Data = [];
}

public sealed class TextMarkerModel
{
    public string Uid = "";
    public List<string> ShowEvents = [];
    public List<string> HideEvents = [];
}
