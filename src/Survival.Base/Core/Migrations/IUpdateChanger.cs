namespace Survival.Core;

/// <summary>A change to the saved game that runs when the app has just been updated to <see cref="Version"/>.</summary>
public interface IUpdateChanger
{
    string Version { get; }

    /// <summary>Runs in the main menu, before any game is loaded.</summary>
    void PreUpdateAction();

    /// <summary>Runs when a game has been created or continued.</summary>
    void PostUpdateAction();
}
