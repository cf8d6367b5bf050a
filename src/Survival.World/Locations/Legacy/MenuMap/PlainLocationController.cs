namespace Survival.Locations;

/// <summary>A place whose button does nothing yet: its expedition is on the event panel.</summary>
public abstract class PlainLocationController<TView>(TView view) : LocationController<TView>(view)
    where TView : PlainLocationView
{
    public override void Listen() => View.WorldButton.Listen(() => { });

    public override void Unlisten() => View.WorldButton.Unlisten();
}
