using Ostrel.Engine.Storage;
using Survival.Core;

namespace Survival.Inventory;

/// <summary>The titles and texts of items, world objects and quest steps, by id.</summary>
public sealed class DescriptionBase : DownloadableScriptableObject
{
    [Stored]
    private readonly List<Description> _descriptions = [];

    /// <summary>The first entry of that id, or an empty one.</summary>
    public Description GetDescription(string? id)
    {
        var index = _descriptions.FindIndex(entry => entry.ID == id);
        return index < 0 ? new Description() : _descriptions[index];
    }

    public override void Clear() => _descriptions.Clear();

    public void AddData(IEnumerable<Description> descriptions)
    {
        foreach (var description in descriptions)
        {
            var index = _descriptions.FindIndex(entry => entry.ID == description.ID);
            if (index < 0)
                _descriptions.Add(description);
            else
                _descriptions[index] = description;
        }
    }
}

/// <summary>Text keys and picture of one described thing.</summary>
public record struct Description
{
    public string? ID;
    public string? TitleKey;
    public string? TextKey;
    public string? Icon;
}
