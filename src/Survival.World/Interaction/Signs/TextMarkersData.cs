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

/// <summary>The rows of the signs' table.</summary>
public interface ITextMarkersDataService
{
    IReadOnlyList<TextMarkerModel> GetAll();

    TextMarkerModel GetByUid(string uid);
}

public sealed class TextMarkersDataService(TextMarkersData table) : ITextMarkersDataService
{
    public IReadOnlyList<TextMarkerModel> GetAll() => table.Data;

    public TextMarkerModel GetByUid(string uid) =>
        table.Data.Find(model => model.Uid == uid)
        ?? throw new KeyNotFoundException($"[TextMarkersDataService] can not find text marker [{uid}]");
}
