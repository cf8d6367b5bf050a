using Survival.Ui;

namespace Survival.Quests;

/// <summary>The window that closes the tutorial, which the HUD shows.</summary>
public interface IEndTutorWindow : IWindowManager;

/// <summary>The player's bars, which the older quest window shows above its list; the HUD keeps them.</summary>
public interface IStatusBars : IPanel;
