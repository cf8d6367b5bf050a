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
        // By hand: every event asks for the rows of the quests waiting to start, and a query over the uid would make
        // a closure each time.
        foreach (var row in _data)
            if (row.Uid == uid)
                return row;
        Log.Error($"Критичная ошибка - квест {uid} отсутствует в базе данных");
        return null;
    }
}
