using Survival.Core;
using Survival.Ui;

namespace Survival.Quests;

/// <summary>
/// Keeps the windows that open by themselves (a line of the Keeper, a finished task's card, a gift) waiting while the
/// player is being hit, until the blows have stopped for a few seconds. Opened in a fight, a line took the pointer:
/// the attack clicks went to its box while a wolf went on biting, and the turn that waited behind it swung the view
/// off the wolf when it closed.
/// </summary>
public sealed class FightWatch(DamageWithPosition blows, TempBlockWindows blockWindows)
    : IInitializable,
        ITickable,
        IDisposable
{
    /// <summary>How long after the last blow the fight counts as over.</summary>
    public const float CalmSeconds = 5;

    private float _lastBlow;
    private bool _holding;
    private long _releasedOn = long.MinValue / 2;

    /// <summary>
    /// True from the first blow until the frame after the waiting windows are let go, so that a turn of the view
    /// waits behind the first of them instead of starting as it opens.
    /// </summary>
    public bool IsOn => _holding || Time.Frame <= _releasedOn + 1;

    public void Initialize() => blows.Listen(OnBlow);

    public void Dispose() => blows.Unlisten(OnBlow);

    public void Tick()
    {
        if (!_holding || Time.Now - _lastBlow < CalmSeconds)
            return;
        (_holding, _releasedOn) = (false, Time.Frame);
        blockWindows.Fire(false);
    }

    private void OnBlow(string attacker, int amount, Vector3 from)
    {
        _lastBlow = Time.Now;
        if (_holding)
            return;
        _holding = true;
        blockWindows.Fire(true);
    }
}
