namespace Survival.Interaction;

/// <summary>Decides whether one sign obeys a request.</summary>
public interface ITextMarkerController
{
    string Uid { get; }
    TextMarkerComponent? Component { get; set; }

    void Show(bool isShown);
}

/// <summary>Fades its sign in and out as asked.</summary>
public class DefaultTextMarkerController(string uid) : ITextMarkerController
{
    private const float APPEARANCE_TIME = 1;

    public string Uid => uid;
    public TextMarkerComponent? Component { get; set; }

    public virtual void Show(bool isShown) => Component?.Show(isShown, APPEARANCE_TIME);
}

/// <summary>The sign over the pick-axe, which a player who carries one does not need.</summary>
public sealed class TutorialPickAxeMarker(PlayerBackpacksManager backpacks)
    : DefaultTextMarkerController("TextMarker.TakeWeapon")
{
    private const string Item = "PickAxe";

    public override void Show(bool isShown)
    {
        if (!isShown || !backpacks.Owns(Item))
            base.Show(isShown);
    }
}
