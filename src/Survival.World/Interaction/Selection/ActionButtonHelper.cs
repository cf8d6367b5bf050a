using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Names the action button for the hints while, and only while, it would place the building.</summary>
public sealed class ActionButtonHelper(IHudControls controls, ReplacePanelManager replacePanel, Build build)
    : Subscriber,
        IStepable
{
    private const string RightIcon = "function_icon_01";
    private const string ActionInteractable = "Action";

    private string? _prevInteractable;

    public bool IsPaused { get; private set; } = true;

    public void Step()
    {
        string uid = build.Icon == RightIcon ? ActionInteractable : "";
        if (uid == _prevInteractable)
            return;
        _prevInteractable = uid;
        controls.SetInteractable(uid);
        replacePanel.SetInteractable(uid);
    }

    [Inject]
    private void Listen(ReplaceSignals replace) =>
        Keep(
            replace.CraftBuilding.Subscribe(() => IsPaused = false),
            replace.ResetReplace.Subscribe(() => IsPaused = true)
        );
}
