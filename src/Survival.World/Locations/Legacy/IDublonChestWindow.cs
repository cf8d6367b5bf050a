using Survival.Ui;

namespace Survival.Locations;

/// <summary>The popup that opens a chest for dublons; the shop answers it.</summary>
public interface IDublonChestWindow : IWindowManager;
