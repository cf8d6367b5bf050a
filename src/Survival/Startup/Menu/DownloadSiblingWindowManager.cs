using Survival.Services;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>Advertises the sibling game and leads to its store page.</summary>
public sealed class DownloadSiblingWindowManager(DownloadSiblingWindowView view, OnBack back, VavizavidIvur analytics)
    : AbstractWindowManager(view),
        IPopUp
{
    public override void Listen() => view.Listen(OnPlaySibling, OnClose);

    public void OnClose() => back.Fire();

    public void OnPlaySibling()
    {
        analytics.SandboxStart(false);
        App.OpenUrl(ServiceAddresses.Current.SiblingStorePage);
    }
}

/// <summary>The sibling game's picture and a line about it.</summary>
public sealed class DownloadSiblingWindowView : FramedPopup
{
    private readonly UISimpleButton _downloadButton = Buttons.Primary("Sibling.Download");

    public DownloadSiblingWindowView()
        : base("MainScreen.Sandbox.Header") =>
        Frame.With(
            Parts.Showcase(new Image("Sandbox_mode", Sizes.Picture)),
            Labels.Body("Sibling.Description").Centered(),
            Buttons.Row(_downloadButton)
        );

    public void Listen(Action onDownload, Action onClose)
    {
        _downloadButton.Listen(onDownload);
        _downloadButton.SetBlocked(ServiceAddresses.Current.SiblingStorePage == "");
        CloseWith(onClose);
    }
}
