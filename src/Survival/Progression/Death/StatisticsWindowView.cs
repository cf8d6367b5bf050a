/*
 * Builds the game-over screen once in its constructor; later calls change texts, opacity and
 * visibility. Show starts the content fully transparent and fades it in, and the end of that fade
 * pops in the two cards, so HideButtons has to come before Show to keep them out of sight until
 * then. HideWindow goes the other way: it drops the clicks, fades the content out, deactivates the
 * window and only then hands control back to the caller.
 */
using System.Globalization;
using Survival.Interaction;
using Survival.Ui;

namespace Survival.Progression;

/// <summary>A skull over the dimmed sunset, with the two ways back fading in after it.</summary>
public sealed class StatisticsWindowView : AbstractWindowPrefab
{
    private const float AppearSeconds = 1.2f;
    private const float HideSeconds = 0.5f;

    private readonly Label _heading = Labels.Display().Named("DeathCause").Tinted(Theme.Bad).OneLine();
    private readonly Label _timeLabel = Labels.Muted();
    private readonly Label _time = Labels.Heading();
    private readonly Label _watch = Labels.Small().Named("Watches").Centered();
    private readonly UISimpleButton _free = Buttons.Plain("Buttons.Free");
    private readonly UISimpleButton _paid = Buttons.Primary("GameOver.Paid", "watch_inapp_01");
    private readonly GameOverInteractableGroup _hints = new(
        null,
        new GameOverInteractable().At(Anchor.Bottom, 0, Gap.Medium)
    );
    private readonly AudioSource _music = new();
    private readonly Widget _choices;
    private readonly Widget _content;

    public StatisticsWindowView()
    {
        // The free card has no count to show, so a label holding one space fills that row and
        // keeps the two cards built alike.
        _choices = new Row(Gap.Large)
        {
            Choice(Icons.Home, "Free", Labels.Small().Do(blank => blank.Text = " "), _free),
            Choice("watch_inapp_01", "Paid", _watch, _paid),
        }
            .Centered()
            .Aligned(Align.Stretch);
        var skull = new Widget
        {
            new Image(Icons.Glow, 360) { Color = Theme.Health.WithAlpha(0.3f) }.Floating(Anchor.Center),
            new Image(Icons.Skull, Sizes.CellLarge),
        };
        // The choices sit in a holder of fixed height 300, so the rest of the column keeps its
        // place while they are hidden and when they pop in.
        _content = new Column(Gap.Medium)
        {
            skull,
            _heading,
            new Row { _timeLabel, _time }.Centered(),
            Parts.Ornament().Wide(Sizes.Popup),
            new Widget { _choices }.Tall(300),
        };
        this.Skinned(Theme.Backdrop)
            .With(_hints, _content.Wide(Sizes.WindowWidth).At(Anchor.Center, 0, Gap.Large), _music);
    }

    public void SetHeading(string text) => _heading.Text = text;

    public void SetWatch(int count) => _watch.Text = count.ToString(CultureInfo.InvariantCulture);

    public void Show(
        string label,
        string time,
        IReadOnlyList<GameOverInteractable.Data> tutorial,
        Action onTutorialDone
    )
    {
        (_timeLabel.Text, _time.Text, _content.Alpha) = (label, time, 0);
        // The fade begins from the 0 set just above, so it also plays in full after HideWindow has
        // left the content transparent.
        _content.FadeTo(1, AppearSeconds).Unscaled().OnComplete(ShowButtons);
        _hints.Show(tutorial, onTutorialDone);
    }

    public void PlayMusic(AudioClip clip)
    {
        (_music.Clip, _music.Group) = (clip, Mixer.Current.Music);
        _music.Play();
    }

    public void HideButtons() => _choices.Visible = false;

    public void ShowButtons() => _choices.PopIn();

    public void HideWindow(Action onHidden)
    {
        // A second click during the fade would spend a second watch.
        Unlisten();
        _content
            .FadeTo(0, HideSeconds)
            .Unscaled()
            .OnComplete(() =>
            {
                // The window is inactive before the callback runs, so whatever the callback opens
                // does not share the screen with it.
                SceneObject.SetActive(false);
                onHidden();
            });
    }

    public void Listen(Action onFree, Action onPaid)
    {
        _free.Listen(onFree);
        _paid.Listen(onPaid);
    }

    /// <summary>
    /// Reaches both buttons because they sit inside the choices; a button placed elsewhere would
    /// keep its handler.
    /// </summary>
    public override void Unlisten() => _choices.UnlistenControls();

    /// <summary>
    /// The key picks the texts: "Paid" gives GameOver.Paid.Header and GameOver.Paid.Text. The text
    /// is the part that grows, which keeps the note and the button at the card's lower edge.
    /// </summary>
    private static Widget Choice(string icon, string key, Label note, UISimpleButton button) =>
        Parts
            .Card(
                new Image(icon, Sizes.IconLarge),
                Labels.Heading($"GameOver.{key}.Header").Centered(),
                Labels.Muted($"GameOver.{key}.Text").Centered().Grow(),
                note,
                button
            )
            .Padded(Gap.Medium)
            .Wide(Sizes.SidePanel);
}
