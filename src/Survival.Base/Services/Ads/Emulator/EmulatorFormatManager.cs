/*
 * Plays the life of an advert from settings alone: Preload and Show each wait a configured number
 * of real seconds, then report whether that stage succeeded. Reports are made in the video enum
 * and converted by number, so the enum of each format must use the same numbering. A subclass
 * supplies only its enum and the states that end a completed showing.
 */
namespace Survival.Services;

/// <summary>Fakes the loading and showing of one format.</summary>
public abstract class EmulatorFormatManager<TState>(EmulatedAd settings, params TState[] ending)
    : AdFormatManager<TState>
    where TState : Enum
{
    private bool _isLoaded;

    public override bool IsLoaded => _isLoaded;

    public override void Initialize() => Delay.NextFrame(ReportInitialized);

    public override void Preload() =>
        Delay.RealSeconds(
            settings.PreloadTime,
            () =>
            {
                _isLoaded = settings.IsLoaded;
                Report(_isLoaded ? EAdVideoState.Loaded : EAdVideoState.Fail);
            }
        );

    public override void Show() =>
        Delay.RealSeconds(
            settings.OpenTime,
            () =>
            {
                // The advert counts as spent even when opening fails, so IsLoaded stays false
                // until another Preload succeeds.
                _isLoaded = false;
                Report(settings.IsOpen ? EAdVideoState.Open : EAdVideoState.OpenFail);
                if (settings.IsOpen && settings.IsComplete)
                    Array.ForEach(ending, Report);
            }
        );

    /// <summary>
    /// Loaded is 2 in both enums, for example, so the number carries the meaning across.
    /// </summary>
    private void Report(EAdVideoState state) => Report((TState)Enum.ToObject(typeof(TState), (int)state));
}

public sealed class EmulatorAdVideoManager(EmulatedAd settings)
    : EmulatorFormatManager<EAdVideoState>(settings, EAdVideoState.Complete, EAdVideoState.Close),
        IAdVideoManager;

public sealed class EmulatorAdInterstitialManager(EmulatedAd settings)
    : EmulatorFormatManager<EAdInterstitialState>(settings, EAdInterstitialState.Close),
        IAdInterstitialManager;
