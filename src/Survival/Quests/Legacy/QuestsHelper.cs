using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>Short names of the older quests, for analytics and file names.</summary>
public sealed class QuestsHelper(LocalizationManager localization)
{
    private const int ShortWord = 3;
    private const int MaxLength = 20;

    public LocalizationManager Localization => localization;

    /// <summary>The words of the quest's English name that are longer than three letters, joined by "_", lower case.</summary>
    public string GetQuestName(string questUid)
    {
        var english = localization.Get("Quest.Name", questUid, Language.English);
        if (Untranslated.Is(english))
            return questUid;
        var joined = string.Concat(
            english
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Where(word => word.Length > ShortWord)
                .Select(word => word + "_")
        );
        if (joined.Length == 0)
        {
            var message = "Add localization to quest " + questUid;
            Log.Warning(message);
            return message;
        }
        // Only the separator after the last word goes: a word of the name may end with "_" itself.
        joined = joined[..^1];
        return joined[..Math.Min(MaxLength, joined.Length)].ToLowerInvariant();
    }
}

/// <summary>Remembers whether the last awakened older quest carries a text message.</summary>
public sealed class QuestTextMessage(QuestSignals signals, UnloadLevel unloadLevel, Pause pause, QuestsDatabase quests)
    : IInitializable
{
    public bool HasMessage { get; private set; }
    public bool IsPause { get; private set; }
    public string QuestUid { get; private set; } = "";

    public void Initialize()
    {
        unloadLevel.Listen(Dispose);
        pause.Listen(OnPause);
        signals.Awake.Listen(OnQuestStart);
        signals.Done.Listen(OnQuestDone);
    }

    public void Dispose()
    {
        unloadLevel.Unlisten(Dispose);
        pause.Unlisten(OnPause);
        signals.Awake.Unlisten(OnQuestStart);
        signals.Done.Unlisten(OnQuestDone);
    }

    public void OnPause(bool isPause) => IsPause = isPause;

    public void OnQuestStart(string uid)
    {
        HasMessage = false;
        if (quests.Get(uid) is not { Message: true })
            return;
        (HasMessage, QuestUid) = (true, uid);
    }

    public void OnQuestDone(string uid) => HasMessage = false;
}

/// <summary>A condition object that follows something in the game by itself.</summary>
public interface ICondition
{
    void Initialize();
    void Destroy();
    bool IsActual();
    bool IsComplete();
}

/// <summary>The base of the condition objects that a designer makes.</summary>
public abstract class AbstractCondition : ICondition
{
    public abstract void Initialize();
    public abstract void Destroy();
    public abstract bool IsActual();
    public abstract bool IsComplete();
}
