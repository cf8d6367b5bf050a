namespace Survival.Ui;

/// <summary>The logic of a window; it binds its view's controls in <see cref="Listen"/>.</summary>
public abstract class AbstractWindowManager(IWindowPrefab view) : IWindowManager
{
    private readonly IWindowPrefab _view = view;

    internal IWindowPrefab WindowView => _view;

    public virtual void Show() => _view.Show(Listen);

    public virtual void Animate() => _view.Animate();

    public virtual void Hide(Action? onComplete)
    {
        Unlisten();
        _view.Hide(onComplete);
    }

    public abstract void Listen();

    public virtual void Unlisten() => _view.Unlisten();
}
