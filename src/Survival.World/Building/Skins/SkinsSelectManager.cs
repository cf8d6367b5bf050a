/*
 * Remembers a chosen skin index per construction, in a list loaded when the manager is built and
 * stored whole after each selection. Reads consult the skin table through ISkins, while Select
 * stores the index without looking there.
 */
using Survival.Core;

namespace Survival.Building;

public interface ISkinsSelector
{
    /// <summary>0 is the construction's own look, n its n-th skin.</summary>
    int GetSelectedIndex(string buildingUid);
    SkinValue? GetSelected(string buildingUid);
    void Select(string buildingUid, int indexSkin);
}

/// <summary>The skin that the player has chosen for each construction.</summary>
public sealed class SkinsSelectManager(SkinsSelectDataSaver saver, ISkins skins) : ISkinsSelector
{
    private readonly List<SkinsSelectValue> _choices = saver.Load();

    /// <summary>
    /// A stored index is ignored, and 0 returned, when the table has no skins for the construction.
    /// </summary>
    public int GetSelectedIndex(string buildingUid) =>
        skins.GetSkins(buildingUid) is [_, ..] ? Choice(buildingUid)?.SkinIndex ?? 0 : 0;

    /// <summary>
    /// Index 2 gives the element at 1. Index 0 asks for element -1 and an index past the end finds
    /// nothing; ElementAtOrDefault gives null for both.
    /// </summary>
    public SkinValue? GetSelected(string buildingUid) =>
        skins.GetSkins(buildingUid)?.ElementAtOrDefault(GetSelectedIndex(buildingUid) - 1);

    public void Select(string buildingUid, int indexSkin)
    {
        // A new choice joins the list before its index is set; the list holds the same object, so
        // the save below includes the index.
        if (Choice(buildingUid) is not { } choice)
            _choices.Add(choice = new() { BuildingUid = buildingUid });
        choice.SkinIndex = Math.Max(0, indexSkin);
        saver.Save(_choices);
    }

    private SkinsSelectValue? Choice(string buildingUid) => _choices.Find(choice => choice.BuildingUid == buildingUid);
}

public sealed class SkinsSelectValue
{
    public string BuildingUid = "";
    public int SkinIndex;
}

/// <summary>Keeps the chosen skin of each construction under its key.</summary>
public sealed class SkinsSelectDataSaver(IDataService dataService)
{
    private const string SaveKey = "skins.select.save";

    public List<SkinsSelectValue> Load() => dataService.GetObject<Saver>(SaveKey)?.Data ?? [];

    public void Save(List<SkinsSelectValue> list)
    {
        dataService.SetObject(SaveKey, new Saver { Data = list });
        dataService.Save();
    }

    public sealed class Saver
    {
        public List<SkinsSelectValue> Data = [];
    }
}
