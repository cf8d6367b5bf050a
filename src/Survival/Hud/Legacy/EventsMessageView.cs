/*
 * Two widgets that each show a line of text and fade it through their own alpha. EventsMessageView
 * keeps one current message and lets its kind decide what may replace it: a Start stays until a
 * Finish names it, a Timer or Status leaves after a set time, and an Alert interrupts and then
 * puts the earlier text back. Signals for pause, screen and language act on that same message;
 * OnCreated subscribes to them and Dispose lets them go. UITextMessage keeps a key with its values
 * and turns down a Show or Hide that would repeat its present state.
 */
using Survival.Core;
using Survival.Inventory;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>
/// Picks the branch in OnEvent. None stands for no message and has no branch there.
/// </summary>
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
/// <remarks>
/// Our interface has neither canvas groups nor animators: the line fades its own alpha where a canvas group would, and the
/// animator's "Appear" and "Alert" triggers are a pop of the text.
/// </remarks>
public sealed class EventsMessageView : Widget
{
    private const float AlertSeconds = 3.5f;
    private const float FadeSeconds = 0.5f;
    private const float AlertFadeSeconds = 0.6f;

    private readonly Label _text1 = Labels.Hud().Centered();
    private readonly Label _text2 = Labels.Hud().Centered();
    private readonly Widget _image1;
    private readonly Widget _image2;
    private LocalizationManager? _localizationManager;
    private IDisposable? _languageChanged;
    private IDisposable? _onPause;
    private IDisposable? _unloadLevel;
    private IDisposable? _screenStateChange;

    private float _duration = 8;
    private Message _currentMessage = new("", EventMessageType.None);
    private ScreenState _currentScreenState;
    // Whether the line has faded in and not out since; the line keeps it for whoever asks it next.
#pragma warning disable CS0414
    private bool _visible;
#pragma warning restore CS0414
    private Tween? _show;
    private Tween? _hide;
    private bool _isPause;
    private Item? _item;

    public EventsMessageView()
    {
        // Each text stands on its own plate; the second one takes a status while a window is up.
        _image1 = new Widget { _text1 }
            .Skinned(Theme.Hud)
            .Padded(Gap.Medium, Gap.Small)
            .At(Anchor.Center);
        _image2 = new Widget { _text2 }
            .Skinned(Theme.Hud)
            .Padded(Gap.Medium, Gap.Small)
            .At(Anchor.Top)
            .Hidden();
        this.ClickThrough().With(_image1, _image2).Alpha = 0;
    }

    private LocalizationManager Localization => _localizationManager!;

    public void ToolBroke(Item item)
    {
        // Stored before OnEvent runs, because the Timer branch puts this item's translated name
        // into the text and then clears the field.
        _item = item;
        OnEvent("ToolBrokes", EventMessageType.Timer);
    }

    public void OnEvent(string message, EventMessageType type)
    {
        if (SaveGameManager.SandboxEnabled)
            return;
        // A translation of "-" switches a message off in that language.
        if (TextOf(message) == "-")
            return;
        _text1.Position = default;
        switch (type)
        {
            case EventMessageType.Start:
                // A Start replaces whatever is current, without asking its kind.
                _currentMessage = new(message, type);
                SetText1(TextOf(message));
                // While a window is up only the text is prepared; OnScreenStateChange fades it in
                // once the state is None again.
                if (_currentScreenState == ScreenState.None)
                    Show();
                break;
            case EventMessageType.Finish:
                // A Finish counts only for the message on show: with "Storm" current, a Finish of
                // "Rain" changes nothing.
                if (_currentMessage.Name != message)
                    break;
                Hide();
                _currentMessage = new("", EventMessageType.None);
                break;
            case EventMessageType.Timer:
                // A running Start outranks timed messages. The newcomer is dropped, not queued.
                if (_currentMessage.Type == EventMessageType.Start)
                    break;
                _currentMessage = new(message, type);
                var text = TextOf(message);
                if (_item is not null)
                {
                    text = string.Format(text, Localization.Get(_item.Uid.Uid, "Name"));
                    _item = null;
                }
                SetText1(text);
                if (_currentScreenState == ScreenState.None)
                    ShowFor(_duration, ClearName);
                break;
            case EventMessageType.Status:
                if (_currentMessage.Type == EventMessageType.Start)
                    break;
                _currentMessage = new(message, type);
                // A status may carry a value after a dot: "Depth.12" shows the translation of
                // "Depth" followed by "12". Without a dot the second part is null, which adds
                // nothing to the text.
                var parts = message.Split('.');
                var line = TextOf(parts[0]) + parts.ElementAtOrDefault(1);
                // The status line appears with a little bounce.
                (_currentScreenState == ScreenState.None ? _text1 : _text2).PopIn();
                if (_currentScreenState == ScreenState.None)
                    SetText1(line);
                else
                    SetText2(line);
                // Unlike a Timer, a status is shown and timed with a window up as well, on the
                // second plate.
                ShowFor(_duration, ClearName);
                break;
            case EventMessageType.Alert:
                // Repeating the current alert is ignored; otherwise it would be stored as its own
                // previous message.
                if (_currentMessage.Name == message)
                    break;
                // Read before the next line overwrites it; the Alert routine needs it to restore
                // the earlier text.
                var previous = _currentMessage.Name;
                _currentMessage = new(message, type);
                SetText1(TextOf(message));
                // Fades in directly rather than through Show, so an alert appears during a pause
                // too.
                this.FadeTo(1, AlertFadeSeconds);
                _text1.PopIn();
                StartRoutine(Alert(previous));
                break;
        }
    }

    /// <summary>
    /// Returns false only while paused, and then leaves the alpha alone.
    /// </summary>
    public bool Show()
    {
        if (_isPause)
            return false;
        Complete(ref _show, 1, () => _visible = true);
        _show = this.FadeTo(1, FadeSeconds).OnComplete(() => _visible = true);
        return true;
    }

    /// <summary>
    /// Has no pause check, because OnPause calls it with the pause flag already set.
    /// </summary>
    public bool Hide()
    {
        Complete(ref _hide, 0, () => _visible = false);
        _hide = this.FadeTo(0, FadeSeconds).OnComplete(() => _visible = false);
        return true;
    }

    public void SetText1(string text)
    {
        (_text2.Visible, _image2.Visible, _text1.Visible, _image1.Visible) = (false, false, true, true);
        (_text1.Text, _text1.Color) = (text, Color.White);
    }

    public void SetText2(string text)
    {
        (_text1.Visible, _image1.Visible, _text2.Visible, _image2.Visible) = (false, false, true, true);
        _text2.Text = text;
    }

    public void OnPause(bool paused)
    {
        // Must change before the calls below: Show refuses while it is true.
        _isPause = paused;
        if (paused)
            Hide();
        else if (_currentMessage.Type == EventMessageType.Start)
            Show();
    }

    /// <summary>
    /// When the screen clears, only a Start comes back. A Timer or Status is hidden, so an old
    /// notice does not reappear after a window closes.
    /// </summary>
    public void OnScreenStateChange(ScreenState state)
    {
        _currentScreenState = state;
        if (state != ScreenState.None)
            Hide();
        else if (_currentMessage.Type == EventMessageType.Start)
            Show();
        else if (_currentMessage.Type is EventMessageType.Timer or EventMessageType.Status)
            Hide();
    }

    public void OnLanguage()
    {
        if (!IsActiveAndEnabled || _currentMessage.Type == EventMessageType.None)
            return;
        try
        {
            // Both labels get the text, so it does not matter which plate is showing.
            var text = TextOf(_currentMessage.Name);
            (_text1.Text, _text2.Text) = (text, text);
        }
        catch (Exception error) when (error is NullReferenceException or ObjectDisposedException)
        {
            Log.Error($"[EventsMessageView] OnLanguage {error.Message}");
        }
    }

    /// <summary>
    /// Can run twice, on the unload signal and again on destruction. Clearing the fields makes the
    /// second run release nothing.
    /// </summary>
    public void Dispose()
    {
        Hide();
        foreach (var subscription in (IDisposable?[])[_languageChanged, _unloadLevel, _screenStateChange, _onPause])
            subscription?.Dispose();
        (_languageChanged, _unloadLevel, _screenStateChange, _onPause) = (null, null, null, null);
    }

    protected override void OnCreated()
    {
        // Resolved before the subscriptions, because their handlers read translations through it.
        _localizationManager = Resolve<LocalizationManager>();
        _currentMessage = new("", EventMessageType.None);
        _languageChanged = Resolve<LocalizationSignal.OnLanguageChanged>().Subscribe(OnLanguage);
        _unloadLevel = Resolve<UnloadLevel>().Subscribe(Dispose);
        _screenStateChange = Resolve<ScreenStateChange>().Subscribe(OnScreenStateChange);
        _onPause = Resolve<Pause>().Subscribe(OnPause);
    }

    protected override void OnDestroyed() => Dispose();

    /// <summary>
    /// The name "ToolBrokes" is looked up as "EventMessage.ToolBrokes".
    /// </summary>
    private string TextOf(string message) => Localization.Get($"EventMessage.{message}", ignoreException: true);

    /// <summary>
    /// Empties the name but keeps the kind. With the name gone, the same alert can show again, and
    /// the next alert finds nothing to restore.
    /// </summary>
    private void ClearName() => _currentMessage.Name = "";

    // A fade asked for while the same one runs first ends the running one where it was going.
    private void Complete(ref Tween? fade, float alpha, Action done)
    {
        if (fade is not { IsPlaying: true } running)
            return;
        // The stopped fade did not reach its end, so its final alpha and its flag are set by hand
        // here.
        running.Kill();
        Alpha = alpha;
        done();
    }

    private IEnumerator Alert(string previous)
    {
        _visible = true;
        yield return Wait.Seconds(AlertSeconds);
        // An empty name means nothing was on show when the alert came, so the line fades out.
        // Otherwise the earlier text takes its place again without a fade.
        if (previous.Length == 0)
        {
            Hide();
            ClearName();
        }
        else
        {
            _currentMessage.Name = previous;
            _text1.Text = TextOf(previous);
        }
    }

    private void ShowFor(float seconds, Action then)
    {
        // Stops the countdown of the message before. Without this, a message arriving 6 seconds
        // into an 8-second one would be hidden after 2 seconds.
        StopAllRoutines();
        StartRoutine(Run());

        IEnumerator Run()
        {
            Show();
            yield return Wait.Seconds(seconds);
            Hide();
            then();
        }
    }

    /// <summary>The message on show: its name, empty when none, and its kind.</summary>
    public struct Message(string name, EventMessageType type)
    {
        public string Name = name;
        public EventMessageType Type = type;
    }
}

/// <summary>A line of text that fades in and out. Nothing sends it any.</summary>
/// <remarks>Our interface has no canvas groups: the line fades its own alpha where a canvas group would.</remarks>
public sealed class UITextMessage : Widget
{
    private const float FadeSeconds = 0.5f;

    private readonly Label _text = Labels.Hud().Centered();
    private IDisposable? _unloadLevel;
    private IDisposable? _languageChanged;
    private LocalizationManager? _localizationManager;
    /// <summary>
    /// True from the end of the fade in until Hide starts the fade out.
    /// </summary>
    private bool _visible;
    private Tween? _hide;
    private Tween? _show;
    private string _domain = "";
    private object[]? _values;
    private float _savedAlpha;

    public UITextMessage() => this.ClickThrough().With(_text);

    public bool OnShow(string key, params object[] values) => Show(key, values);

    public bool OnHide() => Hide();

    public bool Show(string key, params object[] values)
    {
        // A line already shown or fading in keeps its text; the caller learns from false that the
        // new one was not taken.
        if (_visible || _show is { IsPlaying: true })
            return false;
        (_domain, _values) = (key, values);
        SetText();
        // Ends a fade out still running, which would otherwise pull the alpha the other way.
        Tween.Kill(this);
        _show = this.FadeTo(1, FadeSeconds).OnComplete(() => _visible = true);
        return true;
    }

    public bool Hide()
    {
        if (!_visible || _hide is { IsPlaying: true })
            return false;
        Tween.Kill(this);
        _hide = this.FadeTo(0, FadeSeconds);
        // Cleared at once rather than when the fade ends, so Show can take over during the fade
        // out.
        _visible = false;
        return true;
    }

    /// <summary>
    /// Blanks the line for a while and then restores the alpha it had. The visible flag stays as it
    /// was.
    /// </summary>
    public void OnTimeHide(float seconds)
    {
        _savedAlpha = Alpha;
        Alpha = 0;
        Delay.Seconds(seconds, () => Alpha = _savedAlpha, this);
    }

    public void OnLanguage()
    {
        // The key is empty until the first Show, and there is nothing to translate before that.
        if (_domain.Length > 0)
            SetText();
    }

    public void Dispose()
    {
        Hide();
        _languageChanged?.Dispose();
        _unloadLevel?.Dispose();
        (_languageChanged, _unloadLevel) = (null, null);
    }

    protected override void OnCreated()
    {
        _localizationManager = Resolve<LocalizationManager>();
        _languageChanged = Resolve<LocalizationSignal.OnLanguageChanged>().Subscribe(OnLanguage);
        _unloadLevel = Resolve<UnloadLevel>().Subscribe(Dispose);
    }

    protected override void OnStart()
    {
        SendToBack();
        // Starts transparent, so the first Show has something to fade in from.
        Alpha = 0;
    }

    protected override void OnDestroyed() => Dispose();

    /// <summary>
    /// A Show without values stores an empty array, not null, so the length decides whether the
    /// text is formatted.
    /// </summary>
    private void SetText() =>
        _text.Text = _values is { Length: > 0 }
            ? _localizationManager!.GetText(_domain, _values)
            : _localizationManager!.Get(_domain);
}
