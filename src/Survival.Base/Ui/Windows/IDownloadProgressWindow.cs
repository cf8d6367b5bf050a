namespace Survival.Ui;

/// <summary>The popup that shows how far the content packages have come down.</summary>
public interface IDownloadProgressWindow : IWindowManager;
