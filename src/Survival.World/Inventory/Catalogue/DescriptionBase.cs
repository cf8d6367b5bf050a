using Ostrel.Engine.Storage;
using Survival.Core;

namespace Survival.Inventory;

/// <summary>The titles and texts of items, world objects and quest steps, by id.</summary>
public sealed class DescriptionBase : DownloadableScriptableObject
{
    [Stored]
    private readonly List<Description> _descriptions = [];

    /// <summary>The first entry of that id, or an empty one.</summary>
    public Description GetDescription(string? id) => _descriptions.Find(entry => entry.ID == id) ?? new Description();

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
public sealed record Description
{
    public string? ID { get; init; }
    public string? TitleKey { get; init; }
    public string? TextKey { get; init; }
    public string? Icon { get; init; }
}
