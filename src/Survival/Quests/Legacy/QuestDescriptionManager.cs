using Survival.Interaction;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>
/// A popup manager for the triggers of older quests, which would list a quest's steps. Nothing registers it, and no
/// popup of the quest type exists: the older quests are not played.
/// </summary>
public sealed class QuestDescriptionManager(
    DescriptionBase descriptionBase,
    LocalizationManager localization,
    QuestManager questManager
) : BaseDescriptionManager
{
    private readonly DescriptionBase _descriptionBase = descriptionBase;
    private readonly LocalizationManager _localization = localization;
    private readonly QuestManager _questManager = questManager;

    public override ObjectDescriptionType Type => ObjectDescriptionType.Quest;

    public override DescriptionType TypeDescription => DescriptionType.Quest;

    public override void Show(BaseObjectDescription trigger, BaseDescription view) =>
        throw new NotSupportedException("The older quests have no popup of their own.");
}
