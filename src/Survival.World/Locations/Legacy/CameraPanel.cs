using Survival.Player;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The camera buttons of the older location map, behind its other panels, over the pad that turns the map.</summary>
public sealed class CameraPanel : AbstractPanel
{
    public CameraPanel()
    {
        Anchor = Anchor.Fill;
        Touchpad.Add(Taps);
        Add(Touchpad);
        Add(Buttons.Row(ZoomOut, Home).At(Anchor.TopLeft, Gap.Large, Gap.Large));
    }

    public UISimpleButton ZoomOut { get; } = Buttons.Icon(Icons.Close).Named("ZoomOut");
    public UISimpleButton Home { get; } = Buttons.Icon(Icons.Home).Named("Home");

    /// <summary>The whole screen behind the buttons: a drag turns the map.</summary>
    public UITouchpad Touchpad { get; } = new UITouchpad { Anchor = Anchor.Fill }.Named("MapTouchpad");

    /// <summary>On the pad: a tap goes to the marker or place under it.</summary>
    public UIWorldRaycasterView Taps { get; } = new UIWorldRaycasterView { Anchor = Anchor.Fill }.Named("MapTaps");

    public MapControls? Controls { get; private set; }

    /// <summary>The stand that the pad's drags turn.</summary>
    public void TakeControls(MapControls controls) => Controls = controls;

    public override void Unlisten() => this.UnlistenControls();

    protected override void OnStart() => SendToBack();
}
