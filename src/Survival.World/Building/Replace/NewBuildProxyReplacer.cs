using Survival.Core;
using Survival.Ui;

namespace Survival.Building;

/// <summary>Carries out the signals of replace mode, and reports the aimed part every frame.</summary>
public sealed class NewBuildProxyReplacer : ITickable
{
    private readonly INewBuildReplacer _replacer;
    private readonly ReplaceSignals _signals;
    private readonly INewBuild _build;
    private readonly WoodChop _chips;
    private bool _isReplacerActive,
        _isMoverActivate;

    public NewBuildProxyReplacer(INewBuildReplacer replacer, ReplaceSignals signals, INewBuild build, WoodChop chips)
    {
        (_replacer, _signals, _build, _chips) = (replacer, signals, build, chips);
        signals.InitReplace.Listen(() => SetMode(true));
        signals.ResetReplace.Listen(() => SetMode(false));
        signals.ChooseReplace.Listen(Take);
        signals.ReplaceIt.Listen(Place);
        signals.RemoveBuilding.Listen(Remove);
    }

    public void Tick()
    {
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
        if (!_isReplacerActive || !_replacer.IsSelected)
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
        Place();
        foreach (var destroyable in part.GetAllInChildren<IDestroyable>())
            destroyable.OnDestroyed();
        _chips.Show(part.Transform.Position);
        _build.Destroy(part.Id);
    }
}

/// <summary>Ends replace mode when the raft is attacked.</summary>
public sealed class CancelSharkAttackWhenReplaceOrBuild(SharkAttacked attacked, ReplaceSignals replace) : IDisposable
{
    private readonly IDisposable _subscription = attacked.Subscribe(isAttacking =>
    {
        if (isAttacking)
            replace.ResetReplace.Fire();
    });

    public void Dispose() => _subscription.Dispose();
}
