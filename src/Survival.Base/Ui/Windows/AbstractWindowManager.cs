namespace Survival.Ui;

/// <summary>The logic of a window; it binds its view's controls in <see cref="Listen"/>.</summary>
public abstract class AbstractWindowManager(IWindowPrefab view) : IWindowManager
{
    internal IWindowPrefab WindowView => view;

    public virtual void Show() => view.Show(Listen);

    public virtual void Animate() => view.Animate();

    public virtual void Hide(Action? onComplete)
    {
        Unlisten();
        view.Hide(onComplete);
    }

    public abstract void Listen();

    public virtual void Unlisten() => view.Unlisten();
}
