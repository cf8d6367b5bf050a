using Survival.Core;

namespace Survival.Quests;

/// <summary>The order of quest types within one kind of quest.</summary>
public interface ISourceDataAboutSort
{
    List<AboutSortValue> GetData(ModernQuestKind kind);
}

/// <summary>Reads the quest order from the global constants.</summary>
public sealed class SourceDataAboutSortFromExtraSettings : ISourceDataAboutSort
{
    private readonly ExtraSettings _extraSettings;

    public SourceDataAboutSortFromExtraSettings(ExtraSettings extraSettings) => _extraSettings = extraSettings;

    public List<AboutSortValue> GetData(ModernQuestKind kind) =>
        _extraSettings.SortQuestsData!.Find(row => row.QuestKind == kind)?.SortData ?? [];
}
