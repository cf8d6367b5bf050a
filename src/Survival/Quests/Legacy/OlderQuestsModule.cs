using Survival.Locations;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>
/// Composes the older quest system in the game scene, beside the present quests: for trials and the gallery only, since
/// the game as shipped binds none of it.
/// </summary>
public sealed class OlderQuestsModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.GAME ? [new OlderQuestsInstaller()] : [];
}

/// <summary>Binds the older quest manager, its starters, its HUD panels and its window.</summary>
public sealed class OlderQuestsInstaller : Installer
{
    public override void InstallBindings()
    {
        DropContainerManager.AskWhetherRemoteRaftMayDrop(() => EventQuestStarter.REMOTE_RAFT_MAY_DROP);
        Container.Table<QuestsDatabase>();
        Container.Single<QuestsHelper>();
        Container.Single<QuestManager.Transitions>();
        Container.Single<QuestsNewManager.Transitions>();
        Container.Single<QuestsNewManager>();
        Container.Single<NewHudQuestManager>();
        Container.Single<HudQuestManager>();
        Container.Single<QuestStarter>();
        Container.Single<QuestManager>().NonLazy();
        Container.Single<EventQuestStarter>().NonLazy();
        Container.Single<QuestTextMessage>();
        Container.Single<QuestsManager>();
        // The older window's list of quests, which only the older quests fill.
        Container.BindWindow<UINewQuestsPanel>("NewQuestsPanel", WindowType.Control);
        Container.Single<OlderQuestsLoader>();
    }
}

/// <summary>Restores the older quests once the scene has started, which lets them evaluate and the event starter work.</summary>
public sealed class OlderQuestsLoader(QuestManager manager) : IInitializable
{
    public void Initialize() => manager.Load();
}
