using Survival.Core;

namespace Survival.Ui;

/// <summary>Counts three seconds down before a gun fight starts or goes on.</summary>
public sealed class CountdownManager(CountdownView view, OnBack onBack, Pause pause, LocalizationManager localization)
    : AbstractWindowManager(view),
        IOpen<CountdownManager.Data>
{
    public const int SECONDS = 3;

    private Data _data = new(Place.None);

    public enum Place
    {
        None,
        Start,
        Settings,
    }

    public void Open(Data data) => _data = data;

    public override void Listen() { }

    public override void Show()
    {
        view.StartUpdating(
            OnClose,
            SECONDS,
            localization.Get("Countdown", _data.Place == Place.Start ? "BeforeStart" : "ContinuedThrough")
        );
        base.Show();
    }

    private void OnClose()
    {
        pause.Fire(false);
        onBack.Fire();
    }

    public sealed record Data(Place Place);
}

/// <summary>A header and a large number over the dimmed world.</summary>
public sealed class CountdownView : AbstractWindowPrefab
{
    private readonly Label _header = Labels.Title().Shadowed();
    private readonly Label _leftSeconds = Labels.Display().Do(label => label.FontSize = Sizes.Picture);
    private Action? _onFinish;
    private int _left;
    private float _nextTick;

    public CountdownView() => this.Skinned(Theme.Backdrop).Add(new Column { _header, _leftSeconds }.Centered());

    public void StartUpdating(Action onFinish, int seconds, string header)
    {
        (_onFinish, _header.Text, _nextTick) = (onFinish, header.ToUpperInvariant(), Time.RealTime);
        ShowSecond(seconds);
    }

    public override void Unlisten() => _onFinish = null;

    protected override void OnUpdate()
    {
        if (_onFinish is not { } finish || Time.RealTime < _nextTick)
            return;
        if (_left > 1)
        {
            ShowSecond(_left - 1);
            return;
        }
        _onFinish = null;
        finish();
    }

    private void ShowSecond(int left)
    {
        (_left, _leftSeconds.Text, _nextTick) = (left, left.ToString(), _nextTick + 1);
        _leftSeconds.PopIn();
        Resolve<PlaySoundSignal>().Fire("countdown");
    }
}
