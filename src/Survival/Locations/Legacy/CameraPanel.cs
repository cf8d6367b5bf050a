namespace Survival.Locations;

/// <summary>The camera buttons of the older location map, behind its other panels.</summary>
public sealed class CameraPanel : AbstractPanel
{
    public CameraPanel() => Add(Buttons.Row(ZoomOut, Home).At(Anchor.TopLeft));

    public UISimpleButton ZoomOut { get; } = Buttons.Icon(Icons.Close).Named("ZoomOut");
    public UISimpleButton Home { get; } = Buttons.Icon(Icons.Pin).Named("Home");

    protected override void OnStart() => SendToBack();
}
