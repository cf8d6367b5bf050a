using Survival.Ui;

namespace Survival.Quests;

/// <summary>The window that closes the tutorial, which the HUD shows.</summary>
public interface IEndTutorWindow : IWindowManager;
