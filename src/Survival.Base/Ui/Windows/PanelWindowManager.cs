namespace Survival.Ui;

/// <summary>A window made of every panel bound under one group marker.</summary>
public class PanelWindowManager<T> : AbstractWindowManager
    where T : IPanel
{
    private readonly List<T> _panels;

    public PanelWindowManager(IPanelContainer view, List<T> panels)
        : base(view)
    {
        _panels = panels;
        panels.ForEach(panel => view.Attach(panel));
    }

    public override void Listen() => _panels.ForEach(panel => panel.Listen());

    public override void Unlisten()
    {
        _panels.ForEach(panel => panel.Unlisten());
        base.Unlisten();
    }
}

/// <summary>The view of a window that is only a place for panels.</summary>
public abstract class AbstractPanelWindowPrefab : Widget, IPanelContainer
{
    public virtual void Show(Action? listen)
    {
        Visible = true;
        listen?.Invoke();
    }

    public void Animate() { }

    public virtual void Hide(Action? onComplete)
    {
        Visible = false;
        onComplete?.Invoke();
    }

    public abstract void Unlisten();

    public abstract void Attach(IPanel panel);

    public abstract void Detach(IPanel panel);
}
