using Survival.Core;

namespace Survival.Quests;

/// <summary>Every quest of the game, the tutorial included. A new game starts with the first row.</summary>
public sealed class ModernQuestsDb : DownloadableScriptableObject
{
    private List<ModernQuest> _data = [];

    /// <summary>The rows; the files name the list "Data".</summary>
    public List<ModernQuest> Data
    {
        get => _data;
        set => _data = value;
    }

    public List<ModernQuest> GetAll() => _data;

    public ModernQuest? Get(string uid)
    {
        var quest = _data.Find(row => row.Uid == uid);
        if (quest is null)
            Log.Error($"Критичная ошибка - квест {uid} отсутствует в базе данных");
        return quest;
    }
}
