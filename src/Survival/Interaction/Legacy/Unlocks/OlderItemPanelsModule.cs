using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>
/// Composes, for trials and the gallery only, the item panels and windows that no rule of the present tables opens:
/// the backpack panel into whose cells the player drags what a person asks for, the window of what is still missing,
/// and the notice of the coins that a finished lock paid. A hermit who wants two logs and a rope stands by the camp.
/// </summary>
public sealed class OlderItemPanelsModule : GameModule
{
    public override IEnumerable<Installer> SceneInstallers(string scene) =>
        scene == SceneNames.Game ? [new OlderItemPanelsInstaller()] : [];
}

/// <summary>Binds the panel with its windows, and the hermit's row of the interaction table.</summary>
public sealed class OlderItemPanelsInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        Container.Single<InteractionWithItemsManager>();
        BindWindow<UIInteractionWithItem>(InteractionWithItemsManager.PanelUid);
        Container.Single<NoHaveItemManager>();
        BindWindow<NoHaveItemView>("NoHaveItemWindow");
        Container.Single<LongUnlockDonePopupManager>();
        BindWindow<LongUnlockDonePopupWindow>("LongUnlockDonePopup");
        Container.Single<HermitTrial>().NonLazy();
    }
}

/// <summary>
/// The hermit of the trial: a marker on the camp's ground that, when used, lists what he asks for; the panel of
/// cells to bring it in is then opened by hand, since no rule of the tables leads there.
/// </summary>
public sealed class HermitTrial(InteractionObjectsModel table) : IInitializable
{
    public const string Uid = "Hermit";
    public const string Wants = "Log/2,Rope";

    public void Initialize()
    {
        if (table.Objects.Exists(row => row.Uid == Uid))
            return;
        table.Objects.Add(
            new InteractionObject
            {
                Uid = Uid,
                Marker = "Hand",
                MarkerDistance = 5,
                Events = [new EventsByRules(InteractionRules.Take, "", Wants, 0, "", "")],
            }
        );
    }

    /// <summary>Stands the hermit at the place; he announces himself at his first frame.</summary>
    public static InteractionObjectComponent Place(Vector3 at)
    {
        var hermit = new InteractionObjectComponent(Uid) { EnableOnStart = true };
        var root = new SceneObject(Uid) { hermit }.Placed(at);
        hermit.MarkerPosition = root.Transform;
        SceneManager.Active.Add(root);
        return hermit;
    }
}
