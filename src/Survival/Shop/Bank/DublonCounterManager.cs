using Survival.Core;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>A number whose changes are counted out on the screen.</summary>
public interface IDelayCounter
{
    /// <summary>Which number it is: a counter on the screen shows the source of its own type.</summary>
    int Type { get; }

    bool IsNeedCount();

    /// <summary>The value before the last change; a change is reported once.</summary>
    float GetOldValue();

    float GetNewValue();
}

/// <summary>A counted number whose counter opens something when it is pressed.</summary>
public interface IDelayCounterWithClick : IDelayCounter
{
    void Click();
}

/// <summary>Follows the coin balance for the counters, and opens the shop's coin packs when one is clicked.</summary>
public sealed class DublonCounterManager : IDelayCounterWithClick, IDisposable
{
    private readonly DublonSignals _dublonSignals;
    private readonly WindowsController _windows;
    private int _oldDublons;
    private int _newDublons;

    public DublonCounterManager(DublonSignals dublonSignals, WindowsController windows)
    {
        (_dublonSignals, _windows) = (dublonSignals, windows);
        _dublonSignals.Refresh.Listen(OnDublonRefresh);
    }

    public void Dispose() => _dublonSignals.Refresh.Unlisten(OnDublonRefresh);

    public int Type => 0;

    /// <summary>Each change overwrites both values, so two changes between polls count as the second alone.</summary>
    public void OnDublonRefresh(int oldDublons, int newDublons) =>
        (_oldDublons, _newDublons) = (oldDublons, newDublons);

    public bool IsNeedCount() => _oldDublons != _newDublons;

    public float GetOldValue()
    {
        (var old, _oldDublons) = (_oldDublons, _newDublons);
        return old;
    }

    public float GetNewValue() => _newDublons;

    public void Click() => _windows.Open<BankManager, string>("Money");
}
