using Survival.Ui;

namespace Survival.Startup;

/// <summary>The gun fight's window of stages, which the main screen opens; the gun fight answers it.</summary>
public interface ISelectStageWindow : IWindowManager;
