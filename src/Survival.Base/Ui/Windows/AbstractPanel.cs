namespace Survival.Ui;

/// <summary>The view of a panel. It fills whatever it is attached to unless it is given an anchor or a size.</summary>
public class AbstractPanel : Widget
{
    public virtual void Attach(Transform parent)
    {
        if (IsDestroyed)
            return;
        Transform.SetParent(parent, false);
        Visible = true;
    }

    public virtual void Attach() => this.Activate();

    public virtual void Detach() => this.Deactivate();

    public virtual void Unlisten() { }
}

/// <summary>A panel controller that only passes attaching and detaching on to its view.</summary>
public abstract class AbstractPanelManager(AbstractPanel view) : IPanel
{
    private readonly AbstractPanel _view = view;

    public abstract string Uid { get; }

    public virtual void Attach(Transform parent) => _view.Attach(parent);

    public virtual void Detach() => _view.Detach();

    public abstract void Listen();

    public virtual void Unlisten() => _view.Unlisten();
}
