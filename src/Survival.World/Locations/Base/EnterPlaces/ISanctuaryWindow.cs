namespace Survival.Locations;

/// <summary>The sanctuary's window, which the player opens from its doorway.</summary>
public interface ISanctuaryWindow
{
    void OpenWindow();
}
