using Survival.Ui;

namespace Survival.Services;

/// <summary>Covers and silences the game while a video is awaited or playing.</summary>
public sealed class AdvertiseSplash : Canvas
{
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

    public void Show() => Cover(true, "************* SHOW SPLASH ***************");

    public void Hide() => Cover(false, "************* HIDE SPLASH ***************");

    protected override void OnAppPause(bool isPaused)
    {
        if (!isPaused && Visible)
            Hide();
    }

    private void Cover(bool isCovered, string line)
    {
        Visible = Mixer.Current.IsPaused = isCovered;
        Log.Info(line);
    }
}
