namespace Survival.Ui;

/// <summary>The main menu's window, which the other modes go back to.</summary>
public interface IMainScreenWindow : IWindowManager;
