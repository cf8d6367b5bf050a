/*
 * Keeps the HUD controls and the replace panel told whether the action button currently carries
 * the name that hints look for. The CraftBuilding and ResetReplace signals switch the pause flag,
 * while Step compares the build icon with one fixed icon and passes a name on only when it has
 * changed.
 */
using Survival.Building;
using Survival.Core;
using Survival.Player;
using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Names the action button for the hints while, and only while, it would place the building.</summary>
public sealed class ActionButtonHelper : IStepable, ILateDisposable
{
    private const string RightIcon = "function_icon_01";
    private const string ActionInteractable = "Action";

    private readonly ReplaceSignals _replaceSignals;
    private readonly IHudControls _hudControlsManager;
    private readonly ReplacePanelManager _replacePanelManager;
    private readonly Build _build;
    private bool _isPause = true;
    /// <summary>
    /// Null until the first Step, so that step passes its result on even when it is the empty name.
    /// </summary>
    private string? _prevInteractable;

    public ActionButtonHelper(
        ReplaceSignals replaceSignals,
        IHudControls hudControlsManager,
        ReplacePanelManager replacePanelManager,
        Build build
    )
    {
        (_replaceSignals, _hudControlsManager, _replacePanelManager, _build) = (
            replaceSignals,
            hudControlsManager,
            replacePanelManager,
            build
        );
        _replaceSignals.CraftBuilding.Listen(OnChoose);
        _replaceSignals.ResetReplace.Listen(OnReset);
    }

    public bool IsPaused => _isPause;

    public void Step()
    {
        // Any icon other than RightIcon gives an empty name, which takes "Action" off both
        // receivers.
        string uid = _build.Icon == RightIcon ? ActionInteractable : "";
        if (uid == _prevInteractable)
            return;
        _prevInteractable = uid;
        _hudControlsManager.SetInteractable(uid);
        _replacePanelManager.SetInteractable(uid);
    }

    /// <summary>
    /// Undoes the constructor's two subscriptions; an InvalidOperationException from Unlisten is
    /// logged, so it doesn't interrupt the disposal.
    /// </summary>
    public void LateDispose()
    {
        try
        {
            _replaceSignals.CraftBuilding.Unlisten(OnChoose);
            _replaceSignals.ResetReplace.Unlisten(OnReset);
        }
        catch (InvalidOperationException)
        {
            Log.Error("[ActionButtonHelper] ReplaceSignals does not contain OnChoose or OnReset");
        }
    }

    private void OnChoose() => _isPause = false;

    private void OnReset() => _isPause = true;
}
