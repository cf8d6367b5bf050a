using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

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
        var hermit = new InteractionObjectComponent(Uid, enableOnStart: true);
        var root = new SceneObject(Uid) { hermit }.Placed(at);
        hermit.MarkerPosition = root.Transform;
        SceneManager.Active.Add(root);
        return hermit;
    }
}
