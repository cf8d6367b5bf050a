using Survival.Core;

namespace Survival.Quests;

/// <summary>The order of quest types within one kind of quest.</summary>
public interface ISourceDataAboutSort
{
    List<AboutSortValue> GetData(ModernQuestKind kind);
}

/// <summary>Reads the quest order from the global constants.</summary>
public sealed class SourceDataAboutSortFromExtraSettings(ExtraSettings settings) : ISourceDataAboutSort
{
    public List<AboutSortValue> GetData(ModernQuestKind kind) =>
        settings.SortQuestsData.Find(row => row.QuestKind == kind)?.SortData ?? [];
}
