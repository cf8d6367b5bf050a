using Survival.Core;

namespace Survival.Inventory;

/// <summary>The titles and texts of items, world objects and quest steps, by id.</summary>
public sealed class DescriptionBase : DownloadableScriptableObject
{
    public List<Description> Descriptions { get; set; } = [];

    /// <summary>The entry of that id, or an empty one.</summary>
    public Description GetDescription(string? id) => Descriptions.Find(entry => entry.ID == id) ?? new Description();

    public override void Clear() => Descriptions.Clear();

    public void AddData(IEnumerable<Description> descriptions)
    {
        foreach (var description in descriptions)
        {
            var index = Descriptions.FindIndex(entry => entry.ID == description.ID);
            if (index < 0)
                Descriptions.Add(description);
            else
                Descriptions[index] = description;
        }
    }
}

/// <summary>Text keys and picture of one described thing; each follows from the id unless the table names it.</summary>
public sealed record Description
{
    public string ID { get; init; } = "";

    public string TitleKey
    {
        get => field ?? KeyOf("Name");
        init;
    }

    public string TextKey
    {
        get => field ?? KeyOf("Description");
        init;
    }

    public string Icon
    {
        get => field ?? ID;
        init;
    }

    private string KeyOf(string part) => ID.Length == 0 ? "" : $"{ID}.{part}";
}
