namespace Survival.Ui;

/// <summary>The quest journal, opened at its first tab; the action runs when it closes.</summary>
public interface IJournalWindow : IWindowManager, IOpen<Action?>;
