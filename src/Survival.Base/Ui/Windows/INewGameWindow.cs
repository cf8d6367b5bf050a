namespace Survival.Ui;

/// <summary>The popup that asks whether to start the game over.</summary>
public interface INewGameWindow : IWindowManager;
