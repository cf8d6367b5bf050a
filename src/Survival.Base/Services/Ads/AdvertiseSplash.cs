using Survival.Ui;

namespace Survival.Services;

/// <summary>Covers and silences the game while a video is awaited or playing.</summary>
public sealed class AdvertiseSplash : Canvas
{
    private bool _show;

    public AdvertiseSplash()
        : base(DrawOrder.Loading)
    {
        var notice = new Column(Gap.Medium)
        {
            new Image(Icons.Video, Sizes.IconLarge),
            Labels.Heading("Advertise.Loading"),
        }.Centered();
        Add(
            new Widget { BlocksPointer = true }
                .Skinned(Theme.Curtain)
                .Named("AdvertiseSplash")
                .With(notice.At(Anchor.Center))
        );
        Visible = false;
    }

    public void Show()
    {
        Visible = true;
        _show = true;
        Mixer.Current.IsPaused = true;
        Log.Info("************* SHOW SPLASH ***************");
    }

    public void Hide()
    {
        Visible = false;
        _show = false;
        Mixer.Current.IsPaused = false;
        Log.Info("************* HIDE SPLASH ***************");
    }

    // A video takes the whole screen: once the player is back, the overlay goes, before the advert's result.
    protected override void OnAppPause(bool isPaused)
    {
        if (!isPaused && _show)
            Hide();
    }
}
