/*
 * Shows a popup with a picture and a line about the sibling game, and opens its store page on
 * request. The view builds the widgets and hands its two buttons to the manager through Listen;
 * the manager turns one into a store visit and the other into a back signal.
 */
using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>Advertises the sibling game and leads to its store page.</summary>
public sealed class DownloadSiblingWindowManager : AbstractWindowManager, IPopUp
{
    private readonly DownloadSiblingWindowView _view;
    private readonly OnBack _onBack;
    private readonly VavizavidIvur _analytics;

    public DownloadSiblingWindowManager(DownloadSiblingWindowView view, OnBack onBack, VavizavidIvur analytics)
        : base(view) => (_view, _onBack, _analytics) = (view, onBack, analytics);

    public override void Listen() => _view.Listen(OnPlaySibling, OnClose);

    /// <summary>
    /// Closing goes through the shared back signal; the window does not hide itself here.
    /// </summary>
    public void OnClose() => _onBack.Fire();

    public void OnPlaySibling()
    {
        // Reported before the address is opened, because opening it can take the player out of the
        // game.
        _analytics.SandboxStart(false);
        App.OpenUrl(ServiceAddresses.Current.SiblingStorePage);
    }
}

/// <summary>The sibling game's picture and a line about it.</summary>
public sealed class DownloadSiblingWindowView : FramedPopup
{
    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _downloadButton = Buttons.Primary("Sibling.Download");

    public DownloadSiblingWindowView()
        : base("MainScreen.Sandbox.Header")
    {
        Frame.With(
            Parts.Showcase(new Image("Sandbox_mode", Sizes.Picture)),
            Labels.Body("Sibling.Description").Centered(),
            Buttons.Row(_downloadButton)
        );
        _closeButton = Frame.Close;
    }

    public void Listen(Action onDownload, Action onClose)
    {
        _downloadButton.Listen(onDownload);
        _closeButton.Listen(onClose);
    }
}
