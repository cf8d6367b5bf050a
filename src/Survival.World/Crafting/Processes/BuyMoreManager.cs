using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Sells one more process for a while, as long as the limit is below the table's last.</summary>
public sealed class BuyMoreManager(
    BuyMoreView view,
    OnBack back,
    ProcessesManager processes,
    DublonSignals dublons,
    GameTimer timer,
    VavizavidIvur analytics
) : AbstractWindowManager(view), IPopUp
{
    private bool CanBuy => processes.GetMax() < processes.GetMaxFinish();

    public override void Listen() =>
        view.Listen(processes.GetTimesInTimers().Zip(processes.GetCostsInTimers()), CanBuy, OnBuy, back.Fire);

    private void OnBuy(int index)
    {
        if (CanBuy)
            dublons.DublonSubtract.Fire(
                processes.GetTimer(index).Cost,
                () => OnPaid(index),
                null,
                "extended_processes"
            );
    }

    private void OnPaid(int index)
    {
        int seconds = processes.GetTimer(index).Time;
        // The limit counts the timed processes of the record, so taking it anew raises it by this one.
        processes.GetPurchasedProcesses().Add(new() { Id = index, TimerId = timer.Start(seconds, false, false) });
        processes.RefreshProcesses();
        analytics.BuyProcess(seconds / 3600);
        back.Fire();
    }
}

/// <summary>The lengths for which a process is sold, each with its price.</summary>
public sealed class BuyMoreView : FramedPopup
{
    private readonly Column _offers = new();
    private readonly Label _atMaximum = Labels.Muted("Popups.MoreProcesses.Maximum").Centered();

    public BuyMoreView()
        : base("Popups.MoreProcesses.Header") => Frame.With(_offers, _atMaximum);

    public void Listen(IEnumerable<(int Seconds, int Cost)> offers, bool canBuy, Action<int> onBuy, Action onClose)
    {
        _offers.ClearChildren();
        foreach (var (i, (seconds, cost)) in offers.Index())
        {
            var buy = Buttons.Price().Compact();
            buy.Caption.Text = $"{cost}";
            buy.SetBlocked(!canBuy);
            buy.Listen(onBuy, i);
            _offers.Add(new Row { Parts.IconText(Icons.Clock, Labels.Number(TimeUtil.GetHMS(seconds))).Grow(), buy });
        }
        _atMaximum.Visible = !canBuy;
        CloseWith(onClose);
    }
}
