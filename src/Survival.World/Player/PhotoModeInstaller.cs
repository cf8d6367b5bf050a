/*
 * Binds photo mode's managers and windows; the window names match the "Windows/" assets that
 * PlayerModule registers.
 */
using Survival.Ui;

namespace Survival.Player;

public sealed class PhotoModeInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Single<PhotoModeManager>();
        Container.Single<TwoButtonManager>();
        // Found in the scene, where PlayerModule.BuildScene puts it.
        Container.FromScene<CameraManager>();
        Container.BindWindow<UIPhotoModeView>("PhotoMode", WindowType.Control);
        Container.BindWindow<TwoButtonView>("PhotoPreview", WindowType.Control);
    }
}
