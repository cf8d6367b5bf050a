using Survival.Core;
using Survival.Ui;

namespace Survival.GlobalMap;

/// <summary>Switches the markers' buttons, and fades the markers that a travel has nothing to do with.</summary>
public sealed class LocationShowSystem(
    BeginTravelSignal beginTravel,
    FinishTravelSignal finishTravel,
    ILocationViewService markers,
    StatisticsAdd statistics
) : IInitializable, IDisposable
{
    public const float FADE_DURATION = 0.5f;

    private IDisposable? _subscriptions;

    public void Initialize() =>
        _subscriptions = R3.Disposable.Combine(beginTravel.Subscribe(OnBegin), finishTravel.Subscribe(OnFinish));

    public void Dispose() => _subscriptions?.Dispose();

    private void OnBegin(TravelModel travel)
    {
        foreach (var marker in markers.GetAll())
        {
            var isGoal = marker.Uid == travel.EndLocation.Uid;
            if (!IsOfTravel(marker, travel))
                Fade(marker, 0);
            marker.SpeedUpButton.Visible = isGoal && !travel.IsSpeedUp;
        }
        // Whoever hears of the take-off still finds the buttons that started it.
        statistics.Fire("fly.begin", 1);
        foreach (var marker in markers.GetAll())
            marker.SelectButton.Visible = marker.EnterButton.Visible = false;
    }

    // The markers where the travel starts and ends stay as they are; only the others fade out and back.
    private static bool IsOfTravel(LocationView marker, TravelModel travel) =>
        marker.Uid == travel.EndLocation.Uid || marker.Uid == travel.StartLocation?.Uid;

    private void OnFinish(TravelModel travel)
    {
        foreach (var marker in markers.GetAll())
        {
            if (!IsOfTravel(marker, travel))
                Fade(marker, 1);
            marker.EnterButton.Visible = marker.Uid == travel.EndLocation.Uid;
            marker.SelectButton.Visible = !marker.EnterButton.Visible;
            marker.SpeedUpButton.Visible = false;
        }
        statistics.Fire("fly.end", 1);
        statistics.Fire("fly.end." + travel.EndLocation.Uid, 1);
    }

    private static void Fade(LocationView marker, float alpha)
    {
        Tween.Kill(marker.CanvasGroup);
        marker.CanvasGroup.FadeTo(alpha, FADE_DURATION);
    }
}
