/*
 * Shows a falling number over the dimmed world, then lifts the pause and goes back. Open must come
 * before Show, because Show reads the stored place to choose the header. The view runs the count
 * as a chain of one-second delays and calls OnClose after the last; Unlisten drops the delays
 * still waiting.
 */
using Survival.Core;

namespace Survival.Ui;

/// <summary>Counts three seconds down before a gun fight starts or goes on.</summary>
public sealed class CountdownManager : AbstractWindowManager, IOpen<CountdownManager.Data>
{
    public const int SECONDS = 3;

    private readonly CountdownView _view;
    private readonly OnBack _onBack;
    private readonly Pause _pause;
    private readonly LocalizationManager _localization;
    private Data _data = new(Place.None);

    public CountdownManager(CountdownView view, OnBack onBack, Pause pause, LocalizationManager localization)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _pause = pause;
        _localization = localization;
    }

    public enum Place
    {
        None,
        Start,
        Settings,
    }

    public void Open(Data data) => _data = data;

    /// <summary>
    /// The view has no buttons, and its finishing callback is handed over in Show.
    /// </summary>
    public override void Listen() { }

    public override void Show()
    {
        // Only Start has a header of its own; None and Settings both read "ContinuedThrough".
        _view.StartUpdating(
            OnClose,
            SECONDS,
            _localization.Get("Countdown", _data.Place == Place.Start ? "BeforeStart" : "ContinuedThrough")
        );
        base.Show();
    }

    public void OnClose()
    {
        _pause.Fire(false);
        _onBack.Fire();
    }

    public sealed class Data(Place place)
    {
        public readonly Place Place = place;
    }
}

/// <summary>A header and a large number over the dimmed world.</summary>
public sealed class CountdownView : AbstractWindowPrefab
{
    private readonly Label _header = Labels.Title().Shadowed();
    private readonly Label _leftSeconds = Labels.Display().Do(label => label.FontSize = Sizes.Picture);

    // The ticks waiting to come, dropped when the window stops listening.
    private readonly List<IDisposable> _disposable = [];
    private PlaySoundSignal? _playSound;

    public CountdownView() => this.Skinned(Theme.Backdrop).Add(new Column { _header, _leftSeconds }.Centered());

    public void StartUpdating(Action onFinish, int seconds, string header)
    {
        // Resolved at the first count and then kept. ShowSecond relies on it being set, so this
        // must come before the first number is shown.
        _playSound ??= Resolve<PlaySoundSignal>();
        _header.Text = header.ToUpperInvariant();
        var left = seconds;
        ShowSecond(left);
        // The count runs on real time: the fight stands paused until it ends.
        void Tick()
        {
            // From 3: the 3 shows at once, 2 after one second, 1 after two, and onFinish runs
            // after three. The number 1 thus stands for a full second and 0 is not shown.
            if (left > 1)
            {
                ShowSecond(--left);
                _disposable.Add(Delay.RealSeconds(1, Tick, this));
                return;
            }
            onFinish();
        }
        _disposable.Add(Delay.RealSeconds(1, Tick, this));
    }

    public override void Unlisten()
    {
        // Ticks that have already run are in the list too. Dropping the waiting one breaks the
        // chain, so onFinish does not follow.
        foreach (var tick in _disposable)
            tick.Dispose();
        _disposable.Clear();
    }

    private void ShowSecond(int left)
    {
        _leftSeconds.Text = left.ToString();
        _leftSeconds.PopIn();
        _playSound!.Fire("countdown");
    }
}
