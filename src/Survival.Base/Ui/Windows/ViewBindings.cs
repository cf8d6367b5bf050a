using Survival.Core;

namespace Survival.Ui;

/// <summary>The canvas that a window is made under.</summary>
public enum WindowType
{
    Interface,
    Control,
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
            var template = new Template<T>(
                name,
                () => ResourceManager.GetProps(ResourceFolders.Windows, name)?.Build().Get<T>() ?? Named(new T(), name)
            );
            switch (type)
            {
                case WindowType.Interface:
                    container.BindInterfaceWindow(template);
                    break;
                case WindowType.Control:
                    container.BindControllWindow(template);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(type), type, null);
            }
        }

        /// <summary>The window is copied from the template under the interface canvas on the first request.</summary>
        public void BindInterfaceWindow<T>(Template<T> template)
            where T : Component =>
            container.FromMethod<T>(c => new UiInterfaceFactory<T>(c.Resolve<UIHudInterface>(), c, template).Create());

        /// <summary>The window is copied from the template under the controls canvas on the first request.</summary>
        public void BindControllWindow<T>(Template<T> template)
            where T : Component =>
            container.FromMethod<T>(c =>
                new UiControllerFactory<T>(c.Resolve<UIHudController>(), c, template).Create()
            );

        /// <summary>Binds a <see cref="Template{T}"/>, for classes that make copies of a marker or a cell.</summary>
        public void BindTemplate<T>()
            where T : Component, new() => container.Instance(new Template<T>(typeof(T).Name, () => new T()));

        /// <summary>Binds the template of a shop cell by its name in the windows folder; shop screens copy it into their rows.</summary>
        public void BindShopCell<T>(string name)
            where T : Component, new() =>
            container.Instance(
                new Template<T>(
                    name,
                    () =>
                        ResourceManager.GetProps(ResourceFolders.Windows, name)?.Build().Get<T>()
                        ?? Named(new T(), name)
                )
            );

        /// <summary>Makes the window the first of its scene.</summary>
        public void EnterTo<T>()
            where T : class, IWindowManager => container.Single<CodePoint<T>>().NonLazy();
    }

    private static T Named<T>(T view, string name)
        where T : Component
    {
        view.SceneObject.Name = name;
        return view;
    }
}

/// <summary>An installer that is mostly a list of windows and their managers.</summary>
public abstract class SimpleBaseMonoInstaller : Installer
{
    protected void BindWindow<T>(string name, WindowType type = WindowType.Interface)
        where T : Component, new() => Container.BindWindow<T>(name, type);

    protected void BindControllerWindow<T>(string name)
        where T : Component, new() => BindWindow<T>(name, WindowType.Control);
}

/// <summary>An installer of views.</summary>
public abstract class BaseViewInstaller : SimpleBaseMonoInstaller;

/// <summary>An installer in four steps.</summary>
public abstract class BaseMonoInstaller : SimpleBaseMonoInstaller
{
    public override void InstallBindings()
    {
        InstallManagers();
        InstallWindows();
        InstallSignals();
        InstallOthers();
    }

    protected virtual void InstallManagers() { }

    protected virtual void InstallWindows() { }

    protected virtual void InstallSignals() { }

    protected virtual void InstallOthers() { }
}
