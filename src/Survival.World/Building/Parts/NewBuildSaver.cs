using Survival.Core;

namespace Survival.Building;

/// <summary>Stores the raft of the game mode that was loaded last.</summary>
public sealed class NewBuildSaver(IDataService dataService)
{
    public const string SAVE_KEY = "save.data.list.new.build.";

    private string _mode = "";

    public string GetSaveKey(string mode) => SAVE_KEY + mode;

    public NewBuildList LoadData(string mode)
    {
        _mode = mode;
        return dataService.GetObject<NewBuildList>(GetSaveKey(mode)) ?? new();
    }

    public List<NewBuildValue> Load(string mode) => LoadData(mode).Data1;

    public void Save(List<NewBuildValue> list)
    {
        if (_mode == "")
        {
            Log.Error("ключ записи не назначен");
            return;
        }
        dataService.SetObject(GetSaveKey(_mode), new NewBuildList { Data1 = list });
        dataService.Save();
    }

    /// <summary>Erases the loaded mode whichever is named: a new sandbox game must not take the ordinary raft with it.</summary>
    public void Erase(string mode) => dataService.Delete(GetSaveKey(_mode));
}
