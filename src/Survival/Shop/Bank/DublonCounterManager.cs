namespace Survival.Shop;

/// <summary>A number whose changes are counted out on the screen.</summary>
public interface IDelayCounter
{
    bool IsNeedCount();

    /// <summary>The value before the last change; a change is reported once.</summary>
    float GetOldValue();

    float GetNewValue();

    void Click();
}

/// <summary>Follows the coin balance for the counters, and opens the shop's coin packs when one is clicked.</summary>
public sealed class DublonCounterManager : IDelayCounter
{
    private readonly WindowsController _windows;
    private int _oldDublons;
    private int _newDublons;

    public DublonCounterManager(DublonSignals dublons, WindowsController windows)
    {
        _windows = windows;
        dublons.Refresh.Listen((before, after) => (_oldDublons, _newDublons) = (before, after));
    }

    public bool IsNeedCount() => _oldDublons != _newDublons;

    public float GetOldValue()
    {
        (var old, _oldDublons) = (_oldDublons, _newDublons);
        return old;
    }

    public float GetNewValue() => _newDublons;

    public void Click() => _windows.Open<BankManager, string>("Money");
}
