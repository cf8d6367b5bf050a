namespace Survival.Ui;

/// <summary>What the world asks of the HUD's action buttons.</summary>
public interface IHudControls
{
    void CraftOpen(string item);

    void SetInteractable(string uid);

    /// <summary>The action buttons stand on the screen.</summary>
    bool ControlsShown { get; }
}

/// <summary>The panel of the HUD's action buttons, under which the HUD markers are drawn.</summary>
public interface IHudControlsView;
