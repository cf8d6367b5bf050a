/*
 * Registers the quest windows under their asset names and plugs the quests into the locations and
 * switchers, then supplies the installers of the game scene. The hooks are passed as methods, so
 * scenery and arrows are made when they are asked for and not during registration.
 */
using Survival.Building;
using Survival.Core;
using Survival.Locations;

namespace Survival.Quests;

/// <summary>Quests, the tutorial and the cut-scenes.</summary>
public sealed class QuestsModule : GameModule
{
    public override void RegisterAssets(AssetCatalog assets)
    {
        // The empty layout that stands in for a raft layout of the older model that no folder holds.
        assets.AddAsset(ResourceManager.GetPath(ResourceFolders.Rafts, TutorialRaftLayouts.Dummy), "{}");
        // Each window is registered as a factory, so no view is built here. The names are keys: a
        // binding such as "TutorialView" in the tutorial's installer uses the same name without
        // the folder.
        assets.Add("Windows/ModernQuestsJournal", () => new ModernQuestsVarkonJournalPanel());
        assets.Add("Windows/VarkonQuestPanel", () => new VarkonQuestPanelView());
        assets.Add("Windows/ConditionQuestHintView", () => new ConditionQuestHintView());
        assets.Add("Windows/QuestDescriptionWindow", () => new QuestDescriptionWindowView());
        assets.Add("Windows/TutorialView", () => new UITutorialView());
        LocationKinds.Dress(QuestScenery.Dress);
        SwitcherPointers.Answer(QuestArrows.Create);
    }

    /// <summary>
    /// Any scene but the game gets an empty sequence, so none of the quest services are bound
    /// there.
    /// </summary>
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene != SceneNames.GAME
            ? []
            :
            [
                new ModernQuestsInstaller(),
                new SequenceToPrizeInstaller(),
                new ModernQuestsVarkonInterfaceInstaller(),
                new QuestMusicInstaller(),
                new TimelineDirectorInstaller(),
                new ModernVarkonTutorialInstaller(),
                new InteractableTutorialInstaller(),
                new MainQuestsInstaller(),
            ];
}
