using Survival.Ui;

namespace Survival.Player;

/// <summary>The popup that renames the player.</summary>
public interface IChangeNameWindow : IWindowManager;
