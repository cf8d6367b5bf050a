/*
 * Turns the signals of replace mode into calls on the replacer and the build. InitReplace and
 * ResetReplace switch the mode on and off; while it is on and nothing is carried, Tick fires
 * HighLight, ChooseReplace starts a carry and ReplaceIt ends it. Two flags hold that state and
 * guard the taking and removing of a part. A second class fires ResetReplace when an attack
 * starts, which ends the mode here like any other reset.
 */
using Survival.Core;
using Survival.Ui;

namespace Survival.Building;

/// <summary>Carries out the signals of replace mode, and reports the aimed part every frame.</summary>
public sealed class NewBuildProxyReplacer : ITickable
{
    private readonly INewBuildReplacer _replacer;
    private readonly ReplaceSignals _signals;
    private readonly INewBuild _build;
    private bool _isReplacerActive,
        _isMoverActivate;

    public NewBuildProxyReplacer(INewBuildReplacer replacer, ReplaceSignals signals, INewBuild build)
    {
        (_replacer, _signals, _build) = (replacer, signals, build);
        signals.InitReplace.Listen(() => SetMode(true));
        signals.ResetReplace.Listen(() => SetMode(false));
        signals.ChooseReplace.Listen(Take);
        signals.ReplaceIt.Listen(Place);
        signals.RemoveBuilding.Listen(Remove);
    }

    public void Tick()
    {
        // Silent during a carry, because ReplacePanelManager hides the rotate and remove buttons
        // on each HighLight, and a carry may need both.
        if (_isReplacerActive && !_isMoverActivate)
            _signals.HighLight.Fire(_replacer.IsSelected, _replacer.Selected);
    }

    private void SetMode(bool isOn)
    {
        (_isReplacerActive, _isMoverActivate) = (isOn, false);
        if (isOn)
            _replacer.Start();
        else
            _replacer.Stop();
    }

    private void Take()
    {
        if (!_isReplacerActive || !_replacer.IsSelected || _replacer.Selected is null)
            return;
        _isMoverActivate = true;
        _replacer.StartMove();
    }

    private void Place()
    {
        _replacer.StopMove();
        _isMoverActivate = false;
    }

    private void Remove()
    {
        if (!_isReplacerActive || !_replacer.IsSelected || _replacer.Selected is not { } part)
            return;
        // Ends the carry first, so that the preview is hidden and the part active again before it
        // goes.
        if (_isMoverActivate)
            Place();
        foreach (var destroyable in part.GetAllInChildren<IDestroyable>())
            destroyable.OnDestroyed();
        _build.Destroy(part.Id);
    }
}

/// <summary>Ends replace mode when the raft is attacked.</summary>
public sealed class CancelSharkAttackWhenReplaceOrBuild
{
    private readonly IDisposable _attacked;
    private readonly IDisposable _unload;

    public CancelSharkAttackWhenReplaceOrBuild(SharkAttacked attacked, ReplaceSignals replace, UnloadLevel unload)
    {
        _attacked = attacked.Subscribe(isAttacking =>
        {
            // The end of an attack (false) leaves the mode as it is.
            if (isAttacking)
                replace.ResetReplace.Fire();
        });
        _unload = unload.Subscribe(() =>
        {
            _attacked.Dispose();
            _unload!.Dispose();
        });
    }
}
