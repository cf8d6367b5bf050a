namespace Survival.Ui;

/// <summary>What the window stack calls on a window.</summary>
public interface IWindowManager
{
    void Listen();
    void Unlisten();
    void Show();
    void Animate();
    void Hide(Action? onComplete);
}

/// <summary>What a window manager calls on its view.</summary>
public interface IWindowPrefab
{
    void Show(Action? listen);
    void Animate();
    void Hide(Action? onComplete);
    void Unlisten();
}

/// <summary>A window view that hosts panels.</summary>
public interface IPanelContainer : IWindowPrefab
{
    void Attach(IPanel panel);
    void Detach(IPanel panel);
}

/// <summary>The controller of a part of a window.</summary>
public interface IPanel
{
    string Uid { get; }

    void Attach(Transform parent);
    void Detach();
    void Listen();
    void Unlisten();
}

/// <summary>A window that is opened with a value, which it receives just before it is shown.</summary>
public interface IOpen<in T>
{
    void Open(T value);
}

/// <summary>A window that lies over the one before it instead of hiding it.</summary>
public interface IPopUp;

/// <summary>A window that first closes everything above the previous window of its kind.</summary>
public interface IRootWindow;

public interface IHud : IPanel;

public interface IBackpack : IPanel;

public interface IBank : IPanel;

public interface ICrafting : IPanel;

public interface IQuest : IPanel;
