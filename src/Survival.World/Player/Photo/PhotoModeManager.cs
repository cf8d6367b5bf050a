using Survival.Services;
using Survival.Ui;

namespace Survival.Player;

/// <summary>Pauses the game for a camera that orbits the player, and takes pictures with it.</summary>
public sealed class PhotoModeManager(
    UIPhotoModeView view,
    OnBack onBack,
    CameraManager camera,
    LocalizationManager localization,
    WindowsController windows,
    VavizavidIvur analytics,
    PauseSettings pause
) : AbstractWindowManager(view)
{
    private bool _isTaking;

    public override void Show()
    {
        pause.Fire(true);
        analytics.PhotoOpen();
        camera.Show(true);
        base.Show();
    }

    public override void Listen()
    {
        var joystick = new Joystick();
        camera.Listen(joystick);
        view.Listen(OnAction, OnExit, joystick);
    }

    /// <summary>The exit button and the back key: back to the game's own camera, and the game goes on.</summary>
    private void OnExit()
    {
        onBack.Fire();
        camera.Show(false);
        pause.Fire(false);
    }

    private void OnAction()
    {
        // The photo is drawn with the next frame: a second press meanwhile takes no second one.
        if (_isTaking)
            return;
        _isTaking = true;
        camera.GetPhoto(photo =>
        {
            _isTaking = false;
            var file = FileTexture.SaveToJpg(photo, "raft");
            analytics.PhotoCreate();
            if (file != "")
                windows.Open<TwoButtonManager, TwoButtonManager.Data>(
                    new(photo, () => OnShare(file), () => OnSave(photo, file))
                );
        });
    }

    private bool OnSave(Texture photo, string file)
    {
        analytics.PhotoDownload();
        if (Directory.Exists(App.PicturesFolder))
            return FileTexture.SaveToJpg(photo, path: App.PicturesFolder) != "";
        Log.Warning($"[{nameof(PhotoModeManager)}]| can't find path for save photo");
        OnShare(file);
        return false;
    }

    private void OnShare(string file)
    {
        App.Share(localization.Get("Sharing.Header"), localization.Get("Sharing.Text"), file);
        analytics.PhotoShare();
    }
}
