/*
 * Covers the game with a card whose bar fills over a fixed time, then removes the card and calls
 * back. Play is the only way in, and HouseAds uses the callback to report the reward.
 */
using Ostrel.Engine.Interface;
using Ostrel.Engine.Scenes;
using Ostrel.Engine.Timing;
using Survival.Ui;

namespace Varkon.Offline;

/// <summary>What plays in place of a rewarded video. It cannot be skipped.</summary>
internal sealed class VideoCard : Canvas
{
    private const float Seconds = 3;

    private readonly ProgressBar _progress = new(Theme.Gold) { Width = Sizes.Popup, Value = 0 };

    /// <summary>
    /// One step above the loading cover, which would otherwise hide the card.
    /// </summary>
    private VideoCard()
        : base(DrawOrder.Loading + 1)
    {
        var card = new Column(Gap.Medium)
        {
            new Image(Icons.Video, Sizes.Picture),
            Labels.Title("Advertise.Card.Header"),
            Labels.Body("Advertise.Card.Description").Centered(),
            _progress,
        };
        Add(
            new Widget { BlocksPointer = true }
                .Skinned(Theme.Curtain)
                .Named("VideoCard")
                .With(card.Centered().At(Anchor.Center))
        );
    }

    public static void Play(Action onEnded)
    {
        var card = SceneManager.Persistent.Add(new VideoCard());
        // The bar's value follows the tween linearly from 0 to 1, so it is half full after 1.5
        // seconds.
        Tween
            .To(() => 0f, share => card._progress.Value = share, 1, Seconds)
            .SetEase(Ease.Linear)
            .Unscaled()
            .OnComplete(card.SceneObject.Destroy)
            .OnComplete(onEnded);
    }
}
