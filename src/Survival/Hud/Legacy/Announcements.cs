using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Hud;

/// <summary>Invites the player to the sandbox game. No scene binds it.</summary>
public sealed class SandboxWindowManager(SandboxWindow view, OnBack onBack, VavizavidIvur analytics, Loading loading)
    : AbstractWindowManager(view)
{
    public override void Show()
    {
        analytics.SandboxUnlock();
        base.Show();
    }

    public override void Listen() =>
        view.Listen(
            onBack.Fire,
            () =>
            {
                SaveGameManager.SandboxEnabled = true;
                loading.LoadScene(SceneNames.Game);
            }
        );
}

public sealed class SandboxWindow()
    : UIPopupWindow1Button("Popups.Sandbox.Header", "Popups.Sandbox.Description", Icons.Craft);

/// <summary>Announces an update and links to its news. No scene binds it.</summary>
public sealed class UpdatesAnnounceManager(
    UIUpdatesAnnounceView view,
    OnBack onBack,
    LocalizationManager localization,
    AnalyticsManager analytics,
    SocialButtonSettings social
) : AbstractWindowManager(view)
{
    private DateTime _openedAt;

    public override void Listen()
    {
        view.SetHeader(localization.Get("UpdatesAnnounce", "Header"));
        view.SetDescription(localization.GetText("GameOver.Version", App.Version));
        view.Listen(OnClose, OnMore);
        _openedAt = WallClock.Now;
    }

    private void OnClose()
    {
        analytics.Event(
            "window.look.Announce",
            new() { ["Time"] = TimeManager.RoundTime((WallClock.Now - _openedAt).TotalSeconds) }
        );
        onBack.Fire();
    }

    private void OnMore()
    {
        if (
            localization.Get("Social.Networks").Split(',', StringSplitOptions.RemoveEmptyEntries) is not [var id, ..]
            || social.GetUrl(id) is not { Length: > 0 } url
        )
            return;
        analytics.Event("social.click", new() { ["url"] = url });
        App.OpenUrl(url);
    }
}

public sealed class UIUpdatesAnnounceView : UIPopupWindow1Button
{
    public UIUpdatesAnnounceView() => Ok.Caption.Localize("UpdatesAnnounce.More");
}

/// <summary>Says that a purchase ends the adverts, and leads to the bank. No scene binds it.</summary>
public sealed class NoAdvManager(UIInfoWindowNoAdv view, OnBack onBack, Action<string> openBank)
    : AbstractWindowManager(view),
        IPopUp
{
    public override void Listen() => view.Listen(onBack.Fire, () => openBank("Best"));
}

public sealed class UIInfoWindowNoAdv()
    : UIPopupWindow1Button("Popups.NoAdverts.Header", "Popups.NoAdverts.Description", Icons.Video);
