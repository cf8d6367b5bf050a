using Survival.Core;

namespace Survival.Quests;

/// <summary>Every quest of the game, the tutorial included. A new game starts with the first row.</summary>
public sealed class ModernQuestsDb : DownloadableScriptableObject
{
    public List<ModernQuest> Data = [];

    public List<ModernQuest> GetAll() => Data;

    public ModernQuest? Get(string uid)
    {
        var quest = Data.Find(row => row.Uid == uid);
        if (quest is null)
            Log.Error($"Критичная ошибка - квест {uid} отсутствует в базе данных");
        return quest;
    }
}
