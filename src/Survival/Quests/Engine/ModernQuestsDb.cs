using Survival.Core;

namespace Survival.Quests;

/// <summary>Every quest of the game, the tutorial included. A new game starts with the first row.</summary>
public sealed class ModernQuestsDb : DownloadableScriptableObject
{
    /// <summary>The rows, in table order.</summary>
    [Stored]
    private List<ModernQuest> _data = [];

    public List<ModernQuest> GetAll() => _data;

    public ModernQuest? Get(string uid)
    {
        var quest = _data.Find(row => row.Uid == uid);
        if (quest is null)
            Log.Error($"Критичная ошибка - квест {uid} отсутствует в базе данных");
        return quest;
    }
}
