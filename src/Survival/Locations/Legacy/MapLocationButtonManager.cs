namespace Survival.Locations;

/// <summary>The map button as it was before the story locked it in places.</summary>
public sealed class MapLocationButtonManager(MapLocationButtonView view, GlobalMapButtonConditionVisible condition, MapLocationExit exit) : AbstractPanelManager(view), IHud, ITickable
{
    public override string Uid => "MapButton";

    public override void Listen() => view.Button.Listen(exit.Fire);

    public void Tick() => view.Button.Visible = condition.IsWithinReach;
}

/// <summary>That button.</summary>
public sealed class MapLocationButtonView : AbstractPanel
{
    public MapLocationButtonView() => Add(Button.Docked(HudRegion.BottomRight));

    public UISimpleButton Button { get; } = Buttons.Hud(Icons.Map);

    public override void Unlisten() => Button.Unlisten();
}
