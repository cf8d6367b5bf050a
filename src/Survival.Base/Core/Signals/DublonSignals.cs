namespace Survival.Core;

/// <summary>The only way to earn or spend dublons.</summary>
public sealed class DublonSignals
{
    public readonly Subtract DublonSubtract;
    public readonly DelayedSubtract DublonDelayedSubtract;
    public readonly Add DublonAdd;
    public readonly DublonsRefresh Refresh;
    public readonly ShowOffer ShowOffer;
    public readonly SubtractExtended SubtractExtended;

    public DublonSignals(
        Subtract subtract,
        DelayedSubtract delayedSubtract,
        Add add,
        DublonsRefresh refresh,
        ShowOffer showOffer,
        SubtractExtended subtractExtended
    ) =>
        (DublonSubtract, DublonDelayedSubtract, DublonAdd, Refresh, ShowOffer, SubtractExtended) = (
            subtract,
            delayedSubtract,
            add,
            refresh,
            showOffer,
            subtractExtended
        );
}

/// <summary>Grants dublons: amount, placement.</summary>
public sealed class Add : Signal<int, string>;

/// <summary>Charges dublons: amount, on enough, on not enough, placement.</summary>
public sealed class Subtract : Signal<int, Action?, Action?, string>;

/// <summary>Charges dublons, with a callback for a purchase in the shortage offer.</summary>
public sealed class SubtractExtended : Signal<DublonSubtractValue>;

/// <summary>Charges after a confirmation: amount, on enough (given the confirm action), on yes, placement.</summary>
public sealed class DelayedSubtract : Signal<int, Action<Action>, Action?, string>;

/// <summary>The balance changed: old, new.</summary>
public sealed class DublonsRefresh : Signal<int, int>;

/// <summary>A charge was not covered: its full cost, placement, on purchase.</summary>
public sealed class ShowOffer : Signal<int, string, Action?>;

/// <summary>A charge and its callbacks.</summary>
public sealed class DublonSubtractValue
{
    public int Dublon;
    public Action? OnEnough;
    public Action? OnNotEnough;
    public Action? OnBuyOffer;
    public string Placement = "";
}
