using Survival.Ui;

namespace Survival.Locations;

/// <summary>Shows a place's view as a panel, answers its point, and brings its buttons in and out.</summary>
public abstract class LocationController<TView>(TView view) : ILocation
    where TView : LocationView
{
    protected TView View => view;

    public string Uid => view.Uid;

    public void Attach(Transform parent) => view.Attach();

    public void Detach() => view.Detach();

    public virtual void Listen() { }

    public virtual void Unlisten() => view.Unlisten();

    public Vector3 GetPosition() => view.Point;

    public void SetState(bool state) => view.IsEnabled = state;
}
