using Survival.Core;

namespace Survival.Ui;

/// <summary>The canvas that a window is made under.</summary>
/// <remarks>The container's own kinds, for installers on no base; each installer base's nested kinds stand for these.</remarks>
public enum WindowType
{
    Interface = 0,
    Control = 1,
}

/// <summary>The ways in which installers bind views and scene objects.</summary>
public static class ViewBindings
{
    extension(Injector container)
    {
        /// <summary>Binds a window view that is made, hidden, on the first request. A template "Windows/name" overrides <c>new T()</c>.</summary>
        public void BindWindow<T>(string name, WindowType type = WindowType.Interface)
            where T : Component, new()
        {
            var template = WindowTemplate<T>(name);
            switch (type)
            {
                case WindowType.Control:
                    container.BindControllWindow(template);
                    break;
                case WindowType.Interface:
                    container.BindInterfaceWindow(template);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(type), type, null);
            }
        }

        /// <summary>The window is copied from the template, switched off, under the interface canvas on the first request.</summary>
        public void BindInterfaceWindow<T>(Template<T> template)
            where T : Component =>
            CopiedBy<T, UiInterfaceFactory<T>>(container, Inactive(template), factory => factory.Create());

        /// <summary>The window is copied from the template, switched off, under the controls canvas on the first request.</summary>
        public void BindControllWindow<T>(Template<T> template)
            where T : Component => container.BindControllWindowAsMade(Inactive(template));

        /// <summary>As <see cref="BindControllWindow"/>, but the template is not switched off: the window starts as it was made.</summary>
        public void BindControllWindowAsMade<T>(Template<T> template)
            where T : Component =>
            CopiedBy<T, UiControllerFactory<T>>(container, template, factory => factory.Create());

        /// <summary>Binds a <see cref="Template{T}"/>, for classes that make copies of a marker or a cell.</summary>
        public void BindTemplate<T>()
            where T : Component, new() => container.Instance(new Template<T>(typeof(T).Name, () => new T()));

        /// <summary>Binds the template of a shop cell by its name in the windows folder; shop screens copy it into their rows.</summary>
        /// <remarks>Our templates are makers of views, not views: the maker is bound, and each copy is injected as it is made.</remarks>
        public void BindShopCell<T>(string name)
            where T : Component, new() => container.Instance(WindowTemplate<T>(name));

        /// <summary>Makes the window the first of its scene.</summary>
        public void EnterTo<T>()
            where T : class, IWindowManager
        {
            container.Bind<IWindowManager, T>().OnlyFor<CodePoint<T>>();
            container.Single<CodePoint<T>>().NonLazy();
        }
    }

    /// <summary>The template "Windows/name", or a bare <c>new T()</c> of that name where the folder has none.</summary>
    public static Template<T> WindowTemplate<T>(string name)
        where T : Component, new() =>
        new(
            name,
            () => ResourceManager.GetProps(ResourceFolders.Windows, name)?.Build().Get<T>() ?? Named(new T(), name)
        );

    /// <summary>The template answers only its factory; the one window is the factory's first copy.</summary>
    private static void CopiedBy<T, TFactory>(Injector container, Template<T> template, Func<TFactory, T> create)
        where T : Component
        where TFactory : class
    {
        container.FromMethod(_ => template).OnlyFor<TFactory>();
        container.FromMethod<T>(c => create(c.Create<TFactory>()));
    }

    /// <summary>Copies of a switched-off template start switched off.</summary>
    private static Template<T> Inactive<T>(Template<T> template)
        where T : Component =>
        new(
            template.Name,
            () =>
            {
                var view = template.Build();
                view.SceneObject.SetActive(false);
                return view;
            }
        );

    private static T Named<T>(T view, string name)
        where T : Component
    {
        view.SceneObject.Name = name;
        return view;
    }
}

/// <summary>An installer that is mostly a list of windows and their managers; it writes its own bindings.</summary>
public abstract class SimpleBaseMonoInstaller : Installer
{
    protected void BindWindow<T>(string name)
        where T : Component, new() => BindInterfaceWindow(ViewBindings.WindowTemplate<T>(name));

    protected void BindControllerWindow<T>(string name)
        where T : Component, new() => BindControllerWindow(ViewBindings.WindowTemplate<T>(name));

    protected void BindInterfaceWindow<T>(Template<T> template)
        where T : Component => Container.BindInterfaceWindow(template);

    protected void BindControllerWindow<T>(Template<T> template)
        where T : Component => Container.BindControllWindow(template);
}

/// <summary>An installer of views, chosen by window type.</summary>
public abstract class BaseViewInstaller : Installer
{
    public enum WindowType
    {
        Interface = 0,
        Control = 1,
    }

    protected void BindWindow<T>(string name, WindowType type)
        where T : Component, new() => Container.BindWindow<T>(name, (Ui.WindowType)type);

    protected void BindInterfaceWindow<T>(Template<T> template)
        where T : Component => Container.BindInterfaceWindow(template);

    protected void BindControllWindow<T>(Template<T> template)
        where T : Component => Container.BindControllWindow(template);
}

/// <summary>An installer in four steps: managers, windows, signals, then the rest.</summary>
public abstract class BaseMonoInstaller : Installer
{
    public enum WindowType
    {
        Interface = 0,
        Control = 1,
    }

    public override void InstallBindings()
    {
        InstallManagers();
        InstallWindows();
        InstallSignals();
        InstallOthers();
    }

    protected abstract void InstallSignals();

    protected abstract void InstallWindows();

    protected abstract void InstallManagers();

    protected abstract void InstallOthers();

    protected void BindWindow<T>(string name, WindowType type)
        where T : Component, new() => Container.BindWindow<T>(name, (Ui.WindowType)type);

    protected void BindInterfaceWindow<T>(Template<T> template)
        where T : Component => Container.BindInterfaceWindow(template);

    protected void BindControllWindow<T>(Template<T> template)
        where T : Component => Container.BindControllWindow(template);
}
