using Survival.Ui;

namespace Survival.Inventory;

/// <summary>The bank's window, opened at a rubric; the shop answers it.</summary>
public interface IBankWindow : IWindowManager;
