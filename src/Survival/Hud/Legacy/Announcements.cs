/*
 * Pairs three popup windows with managers that wire up their buttons: closing goes back, while the
 * main button starts the sandbox scene, opens a news page or opens the bank. Each manager passes
 * its view to the base class, keeps a typed reference to it and hooks up the buttons in Listen.
 * Only the update window holds state between calls: the opening time, which Listen records and
 * OnClose reads.
 */
using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Invites the player to the sandbox game. No scene binds it.</summary>
public sealed class SandboxWindowManager : AbstractWindowManager
{
    private readonly SandboxWindow _view;
    private readonly OnBack _onBack;
    private readonly VavizavidIvur _analytics;
    private readonly Loading _loading;

    public SandboxWindowManager(SandboxWindow view, OnBack onBack, VavizavidIvur analytics, Loading loading)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _analytics = analytics;
        _loading = loading;
    }

    public override void Show()
    {
        // Sent on each Show, so a window opened twice reports twice.
        _analytics.SandboxUnlock();
        base.Show();
    }

    public override void Listen() => _view.Listen(_onBack.Fire, OnPlay);

    public void OnPlay()
    {
        // Set before the scene loads, so that code starting in the game scene already sees it;
        // EventsMessageView, for one, drops its messages while this is true.
        SaveGameManager.SandboxEnabled = true;
        _loading.LoadScene(SceneNames.GAME);
    }
}

public sealed class SandboxWindow : UIPopupWindow1Button
{
    private readonly UISimpleButton _playButton;
    private readonly UISimpleButton _closeButton;

    public SandboxWindow()
        : base("Popups.Sandbox.Header", "Popups.Sandbox.Description", Icons.Craft) =>
        (_playButton, _closeButton) = (Ok, Popup.Close);
}

/// <summary>Announces an update and links to its news. No scene binds it.</summary>
public sealed class UpdatesAnnounceManager : AbstractWindowManager
{
    private readonly UIUpdatesAnnounceView _view;
    private readonly OnBack _onBack;
    private readonly LocalizationManager _localization;
    private readonly AnalyticsManager _analytics;
    private readonly SocialButtonSettings _socialSettings;
    /// <summary>
    /// Listen sets this, not Show, so the time reported in OnClose counts from the moment the
    /// buttons were hooked up.
    /// </summary>
    private DateTime _openedAt;

    public UpdatesAnnounceManager(
        UIUpdatesAnnounceView view,
        OnBack onBack,
        LocalizationManager localization,
        AnalyticsManager analytics,
        SocialButtonSettings social
    )
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _localization = localization;
        _analytics = analytics;
        _socialSettings = social;
    }

    public override void Listen()
    {
        // The translation needs a {0} where the version goes; without one, string.Format leaves
        // the version out.
        _view.Set(
            string.Format(_localization.Get("GameOver", "Version"), App.Version),
            _localization.Get("UpdatesAnnounce", "Header")
        );
        _view.Listen(OnClose, OnMore);
        _openedAt = WallClock.Now;
    }

    public void OnClose()
    {
        // TotalSeconds carries the whole span: a window open for 1 minute 15 seconds gives 75
        // before rounding, where Seconds would give 15.
        _analytics.Event(
            "window.look.Announce",
            new() { ["Time"] = TimeManager.RoundTime((WallClock.Now - _openedAt).TotalSeconds) }
        );
        _onBack.Fire();
    }

    public void OnMore()
    {
        // The translation chooses the network, so each language can lead to another page. Only the
        // first entry counts: "a,b" gives "a", and so does ",a" because empty entries are removed.
        // An empty list, or an id without a row in the settings, leaves the click without effect.
        if (
            _localization.Get("Social.Networks").Split(',', StringSplitOptions.RemoveEmptyEntries) is not [var id, ..]
            || _socialSettings.Get(id) is not { } row
        )
            return;
        _analytics.Event("social.click", new() { ["url"] = row.Url });
        App.OpenUrl(row.Url);
    }
}

public sealed class UIUpdatesAnnounceView : UIPopupWindow1Button
{
    private readonly Label _version;
    private readonly Label _header;
    private readonly UISimpleButton _close;
    private readonly UISimpleButton _more;

    public UIUpdatesAnnounceView()
    {
        (_version, _header, _close, _more) = (Description, Popup.Title, Popup.Close, Ok);
        _more.Caption.Localize("UpdatesAnnounce.More");
    }

    public void Set(string version, string header) => (_version.Text, _header.Text) = (version, header);
}

/// <summary>Says that a purchase ends the adverts, and leads to the bank. No scene binds it.</summary>
public sealed class NoAdvManager : AbstractWindowManager, IPopUp
{
    private readonly UIInfoWindowNoAdv _view;
    private readonly OnBack _onBack;
    /// <summary>
    /// Injected as a delegate, so this manager opens the bank without knowing the class behind it.
    /// </summary>
    private readonly Action<string> _openBank;

    public NoAdvManager(UIInfoWindowNoAdv view, OnBack onBack, Action<string> openBank)
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _openBank = openBank;
    }

    public override void Listen() => _view.Listen(_onBack.Fire, OnOk);

    public void OnOk() => _openBank("Best");
}

public sealed class UIInfoWindowNoAdv : UIPopupWindow1Button
{
    private readonly UISimpleButton _okButton;
    private readonly UISimpleButton _closeButton;

    public UIInfoWindowNoAdv()
        : base("Popups.NoAdverts.Header", "Popups.NoAdverts.Description", Icons.Video) =>
        (_okButton, _closeButton) = (Ok, Popup.Close);
}
