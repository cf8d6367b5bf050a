using Survival.Ui;

namespace Survival.Quests;

/// <summary>The superbox window, opened free with the box's item by a quest's reward; the shop's superbox answers it.</summary>
public interface IFreeSuperboxWindow : IWindowManager, IOpen<string>;
