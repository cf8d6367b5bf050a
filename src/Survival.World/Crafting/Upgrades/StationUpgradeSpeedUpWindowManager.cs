using Survival.Core;
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>The countdown of a running upgrade and the ways to shorten it.</summary>
public sealed class StationUpgradeSpeedUpWindowManager(
    StationUpgradeSpeedUpWindowView view,
    OnBack back,
    GameTimer timer,
    ExtraSettings settings,
    FreeUpgrade free,
    StatisticsHappened statistics,
    Stations stations
) : AbstractWindowManager(view), IPopUp, IOpen<StationUpgradeSpeedUpValue>, ITickable
{
    public const int MIN_SECONDS_FOR_VIDEO_BUTTON = 20;

    private StationUpgradeSpeedUpValue? _upgrade;
    private bool _isListening;

    private int Remaining =>
        _upgrade is null ? 0 : Math.Max(0, (int)timer.GetRemainingTime(_upgrade.RemainingGameTimerId));
    private int VideoSeconds => Math.Min(Remaining, settings.StationUpgradeSpeedUpSecondForVideo);

    public void Open(StationUpgradeSpeedUpValue value)
    {
        _upgrade = value;
        view.SetStation(value.StationName, stations.Find(value.StationName)?.Icon ?? "");
    }

    public override void Listen()
    {
        if (_upgrade is not { } upgrade)
            return;
        _isListening = true;
        view.Listen(
            () => upgrade.OnVideo(VideoSeconds),
            () => upgrade.OnDublons(Cost.GetInt(Remaining)),
            () => OnFree(upgrade),
            OnClose
        );
        statistics.Fire("window.speedUpPopup.open", 1);
    }

    public override void Unlisten()
    {
        _isListening = false;
        base.Unlisten();
    }

    public void Tick()
    {
        if (!_isListening)
            return;
        view.Set(
            Remaining,
            Remaining > MIN_SECONDS_FOR_VIDEO_BUTTON ? VideoSeconds : 0,
            Cost.GetInt(Remaining),
            free.IsSpeedUpOffered
        );
    }

    private void OnFree(StationUpgradeSpeedUpValue upgrade)
    {
        OnClose();
        free.UseSpeedUpAt(upgrade.StationName);
        upgrade.OnFree?.Invoke();
    }

    private void OnClose()
    {
        statistics.Fire("window.speedUpPopup.close", 1);
        back.Fire();
    }
}
