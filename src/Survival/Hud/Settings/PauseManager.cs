using Survival.Building;
using Survival.Core;
using Survival.Quests;
using Survival.Services;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>The settings window. A new graphics level is applied on closing, behind a short wait.</summary>
public class PauseManager(UIPauseView view, PauseManager.Services services) : AbstractWindowManager(view)
{
    private readonly GameSettings _settings = services.Settings;
    private int? _newGraphicsSettings;

    public override void Show()
    {
        services.PauseSettings.Fire(true);
        view.SetFps(_settings.Fps);
        view.SetSensitivity(_settings.Sensitivity);
        view.SetVolume(_settings.Volume1, _settings.Volume2);
        view.SetGraphics(_newGraphicsSettings ?? _settings.Level);
        view.SetId(services.Advertise.Controller.UserID);
        view.SetVisibleVkontakteButton(services.Language.CurrentLanguage == Language.Russian);
        // The links of the social pages are the designer's, and the table holds none yet: a button without its
        // page would open nothing, so it is left out.
        view.ShowSocialButtons(id => !string.IsNullOrEmpty(services.Social.GetUrl(id)));
        view.ShowWaiting(false);
        base.Show();
    }

    public override void Hide(Action? onComplete)
    {
        services.PauseSettings.Fire(false);
        base.Hide(onComplete);
    }

    public override void Listen() =>
        view.Listen(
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

    public void OnClose()
    {
        ChangeQualityIfNeed(TryShowCountdown);
        _settings.Save();
    }

    /// <summary>The slider's level, applied when the window closes.</summary>
    public void OnGraphics(float value) => _newGraphicsSettings = (int)MathF.Round(value);

    public void OnSensitivity(float value) => _settings.Sensitivity = value;

    public void OnLanguage(int direction)
    {
        if (direction == 1)
            _settings.NextLanguage();
        else
            _settings.PrevLanguage();
    }

    public void OnMusic() => SetVolumes(_settings.Volume1, _settings.Volume2 > 0 ? 0 : 1);

    public void OnSound() => SetVolumes(_settings.Volume1 > 0 ? 0 : 1, _settings.Volume2);

    public void OnFps() => view.SetFps(_settings.ChangeFps());

    public void OnSocial(string id)
    {
        services.Analytics.Event("social.in_pause_click", new() { ["url"] = id });
        if (services.Social.GetUrl(id) is { Length: > 0 } url)
            App.OpenUrl(url);
    }

    public void OnCopy() => App.Clipboard = services.Advertise.Controller.UserID;

    public void OnMainMenu() =>
        services.Transitions.YesNo.Fire(
            new()
            {
                // From a ride the main screen opens on the choice of rides, so the question says where it leads.
                Uid = FightProgress.IsGunFight ? "LeaveRide" : "MainMenu",
                OnYes = OnGoMainMenu,
                YesAfter = false,
            }
        );

    public void OnGoMainMenu() => services.Loading.LoadScene(SceneNames.Map);

    /// <summary>Applies a new graphics level behind the wait and then closes, or closes at once; then <paramref name="then"/>.</summary>
    public void ChangeQualityIfNeed(Action then)
    {
        if (_newGraphicsSettings is { } level && level != _settings.Graphics)
        {
            _settings.Graphics = level;
            view.ShowWaiting(
                true,
                () =>
                {
                    ChangeGraphic();
                    then();
                }
            );
            return;
        }
        services.OnBack.Fire();
        then();
    }

    /// <summary>In a gun fight the play resumes through the countdown.</summary>
    public void TryShowCountdown()
    {
        if (FightProgress.IsGunFight)
            services.Transitions.Countdown.Fire(new CountdownManager.Data(CountdownManager.Place.Settings));
    }

    private void ChangeGraphic()
    {
        _settings.SetGraphics();
        view.ShowWaiting(false);
        services.GraphicsChange.Fire(_settings.Graphics);
        services.OnBack.Fire();
    }

    private void SetVolumes(float sound, float music)
    {
        (_settings.Volume1, _settings.Volume2) = (sound, music);
        view.SetVolume(sound, music);
    }

    /// <summary>What every kind of settings window needs, gathered so that a subclass need not repeat it.</summary>
    public sealed record Services(
        OnBack OnBack,
        PauseSettings PauseSettings,
        GameSettings Settings,
        Transitions Transitions,
        AnalyticsManager Analytics,
        SocialButtonSettings Social,
        ILocalizationLanguage Language,
        AdvertiseManager Advertise,
        GraphicsChange GraphicsChange,
        Loading Loading
    );

    public sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<YesNoPopupManager, YesNoPopupManager.Data> YesNo { get; } =
            windows.Window<YesNoPopupManager, YesNoPopupManager.Data>();
        public OpenSignal<CountdownManager, CountdownManager.Data> Countdown { get; } =
            windows.Window<CountdownManager, CountdownManager.Data>();
    }
}

/// <summary>The settings of the survival game, which after the tutorial also lead to a new game and to the main menu.</summary>
public sealed class SurvivalPauseManager(
    UIPauseView view,
    PauseManager.Services services,
    ReplaceSignals replaceSignals,
    SurvivalPauseManager.Transitions transitions
) : PauseManager(view, services), IPauseWindow
{
    private readonly UIPauseView _view = view;

    public override void Listen()
    {
        _view.SetNewGame(transitions.NewGame.Fire);
        base.Listen();
    }

    public override void Show()
    {
        replaceSignals.ResetReplace.Fire();
        _view.ShowNewGameButton(QuestsChecker.TutorialDone);
        _view.ShowMainMenuButton(QuestsChecker.TutorialDone);
        base.Show();
    }

    public new sealed class Transitions(WindowsController windows)
    {
        public OpenSignal<INewGameWindow> NewGame { get; } = windows.Window<INewGameWindow>();
    }
}
