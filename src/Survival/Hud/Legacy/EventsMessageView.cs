using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Hud;

public enum EventMessageType
{
    None,
    Start,
    Finish,
    Timer,
    Status,
    Alert,
}

/// <summary>One line of the HUD for events of the game. Nothing sends it any.</summary>
public sealed class EventsMessageView : Widget
{
    private const float Duration = 8;
    private const float AlertSeconds = 3.5f;
    private const float FadeSeconds = 0.5f;

    private readonly Label _text = Labels.Hud().Centered();
    private IDisposable[] _subscriptions = [];
    private string _name = "";
    private EventMessageType _type;
    private ScreenState _currentScreenState;
    private bool _isPause;
    private Item? _item;

    public EventsMessageView() =>
        this.ClickThrough().With(_text.Skinned(Theme.Hud).Padded(Gap.Medium, Gap.Small).At(Anchor.Center)).Alpha = 0;

    private LocalizationManager Localization => Resolve<LocalizationManager>();
    private bool IsPersistent => _type == EventMessageType.Start;

    public void ToolBroke(Item item)
    {
        _item = item;
        OnEvent("ToolBrokes", EventMessageType.Timer);
    }

    public void OnEvent(string message, EventMessageType type)
    {
        // A translation of "-" switches a message off in that language.
        if (SaveGameManager.SandboxEnabled || TextOf(message) == "-")
            return;
        switch (type)
        {
            case EventMessageType.Start:
                Set(message, type, TextOf(message));
                if (_currentScreenState == ScreenState.None)
                    Show();
                break;
            case EventMessageType.Finish when message == _name:
                Hide();
                (_name, _type) = ("", EventMessageType.None);
                break;
            case EventMessageType.Timer when !IsPersistent:
                Set(
                    message,
                    type,
                    _item is null
                        ? TextOf(message)
                        : string.Format(TextOf(message), Localization.Get(_item.Uid.Uid, "Name"))
                );
                _item = null;
                if (_currentScreenState == ScreenState.None)
                    ShowFor(Duration, "");
                break;
            case EventMessageType.Status when !IsPersistent:
                var parts = message.Split('.');
                Set(message, type, TextOf(parts[0]) + parts.ElementAtOrDefault(1));
                ShowFor(Duration, "");
                break;
            case EventMessageType.Alert when message != _name:
                var previous = _name;
                Set(message, type, TextOf(message));
                _text.PopIn();
                ShowFor(AlertSeconds, previous);
                break;
        }
    }

    public bool Show() => !_isPause && Fade(1);

    public bool Hide() => Fade(0);

    protected override void OnCreated() =>
        _subscriptions = [
            Resolve<LocalizationSignal.OnLanguageChanged>()
                .Subscribe(() => _text.Text = _name.Length > 0 ? TextOf(_name) : _text.Text),
            Resolve<ScreenStateChange>().Subscribe(OnScreenStateChange),
            Resolve<Pause>().Subscribe(OnPause),
        ];

    protected override void OnDestroyed() => Array.ForEach(_subscriptions, subscription => subscription.Dispose());

    private string TextOf(string message) => Localization.Get($"EventMessage.{message}", ignoreException: true);

    private void Set(string name, EventMessageType type, string text) =>
        (_name, _type, _text.Text) = (name, type, text);

    private bool Fade(float alpha)
    {
        Tween.Kill(this);
        this.FadeTo(alpha, FadeSeconds);
        return true;
    }

    private void OnPause(bool paused)
    {
        _isPause = paused;
        if (paused)
            Hide();
        else if (IsPersistent)
            Show();
    }

    private void OnScreenStateChange(ScreenState state)
    {
        _currentScreenState = state;
        if (state != ScreenState.None || _type is EventMessageType.Timer or EventMessageType.Status)
            Hide();
        else if (IsPersistent)
            Show();
    }

    private void ShowFor(float seconds, string thenBackTo)
    {
        StopAllRoutines();
        StartRoutine(Run());

        IEnumerator Run()
        {
            Show();
            yield return Wait.Seconds(seconds);
            _name = thenBackTo;
            if (_name.Length > 0)
                _text.Text = TextOf(_name);
            else
                Hide();
        }
    }
}

/// <summary>A line of text that fades in and out. Nothing sends it any.</summary>
public sealed class UITextMessage : Widget
{
    private const float FadeSeconds = 0.5f;

    private readonly Label _text = Labels.Hud().Centered();
    private bool _isShown;

    public UITextMessage() => this.ClickThrough().With(_text).Alpha = 0;

    public bool Show(string key, params object[] values)
    {
        if (!Switch(true))
            return false;
        _text.Localize(key, values);
        return true;
    }

    public bool Hide() => Switch(false);

    public void OnTimeHide(float seconds)
    {
        var savedAlpha = Alpha;
        Alpha = 0;
        Delay.Seconds(seconds, () => Alpha = savedAlpha, this);
    }

    protected override void OnStart() => SendToBack();

    private bool Switch(bool show)
    {
        if (_isShown == show)
            return false;
        _isShown = show;
        Tween.Kill(this);
        this.FadeTo(show ? 1 : 0, FadeSeconds);
        return true;
    }
}
