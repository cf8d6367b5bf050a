/*
 * Open fires the pause signal and keeps the caller's action, Listen ties the view's three buttons
 * to the handlers, and Close takes the pause back and fires the back signal. Rate and SendMail
 * both run the kept action as well as closing; the close button only closes, so the action tells
 * the caller that a choice was made.
 */
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>Offers the store page or the feedback form. Its value is what to do once either has been chosen.</summary>
public sealed class RateUsWindowManager(
    RateUsWindowView view,
    OnBack back,
    AnalyticsManager analytics,
    PauseSettings pauseSettings,
    WindowsController windows
) : AbstractWindowManager(view), IPopUp, IOpen<Action>
{
    private const string EventName = "game.rate.us";

    private Action? _onRate;

    public void Open(Action onRate)
    {
        _onRate = onRate;
        pauseSettings.Fire(true);
        analytics.Event(EventName, new() { ["impression"] = "" });
    }

    public override void Listen() => view.Listen(Rate, SendMail, Close);

    public void Rate()
    {
        App.OpenUrl("market://details?id=" + ServiceAddresses.Current.StoreAppId);
        analytics.Event(EventName, new() { ["click"] = "" });
        _onRate?.Invoke();
        Close();
    }

    public void SendMail()
    {
        // Closing comes first, so that the back signal is fired for this prompt and not after the
        // feedback form has opened.
        Close();
        _onRate?.Invoke();
        windows.Open<SendMailManager>();
    }

    /// <summary>
    /// The false here answers the true from Open, so each way out of the prompt has to come through
    /// this method.
    /// </summary>
    public void Close()
    {
        pauseSettings.Fire(false);
        back.Fire();
    }
}

/// <summary>Five stars and a question.</summary>
public sealed class RateUsWindowView : FramedPopup
{
    private readonly UISimpleButton _close;
    private readonly UISimpleButton _rate = Buttons.Primary("RateUs.Rate");
    private readonly UISimpleButton _sendMail = Buttons.Plain("RateUs.Feedback");

    public RateUsWindowView()
        : base("RateUs.Header")
    {
        _close = Frame.Close;
        var stars = new Row { Enumerable.Range(0, 5).Select(_ => new Image(Icons.Star, Sizes.Button)) }.Centered();
        Frame.With(stars, Labels.Body("RateUs.Description").Centered(), Buttons.Row(_sendMail, _rate));
    }

    public void Listen(Action onRate, Action onSendMail, Action onClose)
    {
        _rate.Listen(onRate);
        _sendMail.Listen(onSendMail);
        _close.Listen(onClose);
    }
}
