namespace Survival.Ui;

/// <summary>The game's settings, opened over whatever is on screen.</summary>
public interface IPauseWindow : IWindowManager;
