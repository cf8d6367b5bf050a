using Survival.Building;
using Survival.Core;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>The settings window. A new graphics level is applied on closing, behind a short wait.</summary>
public class PauseManager : AbstractWindowManager
{
    private readonly UIPauseView _view;
    private readonly OnBack _onBack;
    private readonly PauseSettings _onPauseSettings;
    private readonly GameSettings _settings;
    private readonly Transitions _transitions;
    private readonly AnalyticsManager _analytics;
    private readonly SocialButtonSettings _socialSettings;
    private readonly ILocalizationLanguage _language;
    private readonly AdvertiseManager _advertiseManager;
    private readonly GraphicsChange _graphicsChange;
    private readonly Loading _loading;
    private readonly LocalizationManager _localization;

    // The level chosen on the slider and not applied yet; -1 until the slider first moves.
    private int _newGraphicsSettings = -1;

    public PauseManager(
        UIPauseView view,
        OnBack onBack,
        PauseSettings onPauseSettings,
        GameSettings settings,
        Transitions transitions,
        AnalyticsManager analytics,
        SocialButtonSettings socialSettings,
        ILocalizationLanguage language,
        AdvertiseManager advertiseManager,
        GraphicsChange graphicsChange,
        Loading loading,
        LocalizationManager localization
    )
        : base(view)
    {
        _view = view;
        _onBack = onBack;
        _onPauseSettings = onPauseSettings;
        _settings = settings;
        _transitions = transitions;
        _analytics = analytics;
        _socialSettings = socialSettings;
        _language = language;
        _advertiseManager = advertiseManager;
        _graphicsChange = graphicsChange;
        _loading = loading;
        _localization = localization;
    }

    public override void Show()
    {
        _onPauseSettings.Fire(true);
        _view.SetFps(_settings.Fps);
        _view.SetSensitivity(_settings.Sensitivity);
        _view.SetVolume(_settings.Volume1, _settings.Volume2);
        _view.SetGraphics(_settings.Level);
        _view.SetId(_advertiseManager.Controller.UserID);
        SetVersionName();
        _view.SetVisibleVkontakteButton(_language.CurrentLanguage == Language.Russian);
        // The links of the social pages are the designer's, and the table holds none yet: a button without its
        // page would open nothing, so it is left out.
        _view.ShowSocialButtons(id => !string.IsNullOrEmpty(_socialSettings.GetUrl(id)));
        _view.ShowWaiting(false);
        base.Show();
    }

    public override void Hide(Action? onComplete)
    {
        _onPauseSettings.Fire(false);
        base.Hide(onComplete);
    }

    public override void Listen() =>
        _view.Listen(
            onClose: OnClose,
            onGraphics: OnGraphics,
            onSensivity: OnSensitivity,
            onLanguage: OnLanguage,
            onMusic: OnMusic,
            onSound: OnSound,
            onFps: OnFps,
            onSocial: OnSocial,
            onCopy: OnCopy,
            onMainMenu: OnMainMenu
        );

    /// <summary>The version line, in the current language.</summary>
    public void SetVersionName() =>
        _view.SetVersionName(string.Format(_localization.Get("GameOver", "Version"), App.Version));

    public void OnClose()
    {
        ChangeQualityIfNeed(TryShowCountdown);
        _settings.Save();
    }

    /// <summary>The slider's level, applied when the window closes.</summary>
    public void OnGraphics(float value)
    {
        _newGraphicsSettings = (int)MathF.Round(value);
        _view.SetGraphics(_newGraphicsSettings);
    }

    public void OnSensitivity(float value) => _settings.Sensitivity = value;

    public void OnLanguage(int direction)
    {
        if (direction == 1)
            _settings.NextLanguage();
        else
            _settings.PrevLanguage();
        SetVersionName();
    }

    public void OnMusic()
    {
        _settings.Volume2 = _settings.Volume2 > 0 ? 0 : 1;
        _view.SetVolume(_settings.Volume1, _settings.Volume2);
    }

    public void OnSound()
    {
        _settings.Volume1 = _settings.Volume1 > 0 ? 0 : 1;
        _view.SetVolume(_settings.Volume1, _settings.Volume2);
    }

    public void OnFps() => _view.SetFps(_settings.ChangeFps());

    public void OnSocial(string id)
    {
        _analytics.Event("social.in_pause_click", new() { ["url"] = id });
        if (_socialSettings.GetUrl(id) is { Length: > 0 } url)
            App.OpenUrl(url);
    }

    public void OnCopy() => App.Clipboard = _advertiseManager.Controller.UserID;

    public void OnMainMenu() =>
        _transitions.YesNo.Fire(
            new()
            {
                // From a ride the main screen opens on the choice of rides, so the question says where it leads.
                Uid = FightProgress.IsGunFight ? "LeaveRide" : "MainMenu",
                OnYes = OnGoMainMenu,
                GrayIcons = false,
                YesAfter = false,
            }
        );

    public void OnGoMainMenu() => _loading.LoadScene(SceneNames.MAIN_MENU);

    /// <summary>Applies a new graphics level behind the wait and then closes, or closes at once; then <paramref name="then"/>.</summary>
    public void ChangeQualityIfNeed(Action then)
    {
        // The level compared is the one the slider was shown at: while the game fits the level to the machine, the
        // stored choice is 0, and a slider moved back to where it stood would otherwise end the fitting.
        if (_newGraphicsSettings != _settings.Level && _newGraphicsSettings != -1)
        {
            _settings.Graphics = _newGraphicsSettings;
            _view.ShowWaiting(
                true,
                () =>
                {
                    ChangeGraphic();
                    then();
                }
            );
            return;
        }
        _onBack.Fire();
        then();
    }

    /// <summary>In a gun fight the play resumes through the countdown.</summary>
    public void TryShowCountdown()
    {
        if (FightProgress.IsGunFight)
            ShowCountdown();
    }

    public void ShowCountdown() =>
        _transitions.Countdown.Fire(new CountdownManager.Data(CountdownManager.Place.Settings));

    private void ChangeGraphic()
    {
        _settings.SetGraphics();
        _view.ShowWaiting(false);
        _graphicsChange.Fire(_settings.Graphics);
        _onBack.Fire();
    }

    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> YesNo { get; } =
            windows.Window<YesNoPopupManager, YesNoPopupManager.Data>();
        public OpenSignal<CountdownManager, CountdownManager.Data> Countdown { get; } =
            windows.Window<CountdownManager, CountdownManager.Data>();
    }
}

/// <summary>The settings of the survival game, which after the tutorial also lead to a new game and to the main menu.</summary>
public sealed class SurvivalPauseManager : PauseManager, IPauseWindow
{
    private readonly UIPauseView _view;
    private readonly ReplaceSignals _replaceSignals;
    private readonly Transitions _survivalTransitions;

    public SurvivalPauseManager(
        UIPauseView view,
        OnBack onBack,
        PauseSettings onPauseSettings,
        GameSettings settings,
        PauseManager.Transitions transitions,
        AnalyticsManager analytics,
        SocialButtonSettings socialSettings,
        ILocalizationLanguage language,
        AdvertiseManager advertiseManager,
        GraphicsChange graphicsChange,
        Loading loading,
        LocalizationManager localization,
        ReplaceSignals replaceSignals,
        Transitions survivalTransitions
    )
        : base(
            view,
            onBack,
            onPauseSettings,
            settings,
            transitions,
            analytics,
            socialSettings,
            language,
            advertiseManager,
            graphicsChange,
            loading,
            localization
        )
    {
        _view = view;
        _replaceSignals = replaceSignals;
        _survivalTransitions = survivalTransitions;
    }

    public override void Listen()
    {
        _view.SetNewGame(OnNewGame);
        base.Listen();
    }

    public override void Show()
    {
        _replaceSignals.ResetReplace.Fire();
        _view.ShowNewGameButton(QuestsChecker.TutorialDone);
        _view.ShowMainMenuButton(QuestsChecker.TutorialDone);
        _view.ShowMainMenuLater(!QuestsChecker.TutorialDone);
        base.Show();
    }

    public void OnNewGame() => _survivalTransitions.NewGame.Fire();

    public new sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<INewGameWindow> NewGame { get; } = windows.Window<INewGameWindow>();
    }
}
