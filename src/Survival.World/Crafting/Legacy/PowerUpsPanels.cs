/*
 * Compares the current level of an upgrade with the next in two cards joined by an arrow.
 * PowerUpsNetPanel fills the levels and bonuses, and PowerUpsStatusPanel adds a row with a picture
 * and a value to each card. The status panel has two Initialize overloads that fill different
 * parts, so a complete display needs both calls.
 */
using Survival.Ui;

namespace Survival.Crafting;

/// <summary>Shows what the next level adds.</summary>
public interface IPowerUpPanel
{
    void Initialize(string bonusBefore, string bonusAfter, int currentLevel);
}

/// <summary>This level and the next, each over its bonus.</summary>
public class PowerUpsNetPanel : Row, IPowerUpPanel
{
    private readonly Label _currentLevelText = Labels.Muted();
    private readonly Label _nextLevelText = Labels.Muted();
    private readonly Label _bonusBefore = Labels.Number();
    private readonly Label _bonusAfter = Labels.Number().Tinted(Theme.Good);

    // The two cards of the layout, which the status panel adds its pictures and values to.
    protected readonly Column _before = Parts.Card().Aligned(Align.Center);
    protected readonly Column _after = Parts.Card().Aligned(Align.Center);

    public PowerUpsNetPanel() =>
        this.Centered()
            .With(
                _before.With(_currentLevelText, _bonusBefore),
                new Image(Icons.ArrowRight, Sizes.Icon),
                _after.With(_nextLevelText, _bonusAfter)
            );

    public void Initialize(string bonusBefore, string bonusAfter, int currentLevel)
    {
        _currentLevelText.Localize("Crafting.Level", currentLevel);
        // The next level is derived, not passed in: a current level of 4 puts 5 on the second
        // card. No upper limit is applied here.
        _nextLevelText.Localize("Crafting.Level", currentLevel + 1);
        (_bonusBefore.Text, _bonusAfter.Text) = (bonusBefore, bonusAfter);
    }
}

/// <summary>Adds the status that the level changes: its picture and its two values.</summary>
public sealed class PowerUpsStatusPanel : PowerUpsNetPanel
{
    private const float TextWidth = 100;
    private const float TextWidthBesideVideo = 28;

    private readonly Image _imageBefore = new(null, Sizes.Icon);
    private readonly Image _imageAfter = new(null, Sizes.Icon);
    private readonly Label _textBefore = Labels.Number();
    private readonly Label _textAfter = Labels.Number();
    /// <summary>
    /// One picture for each card, the first for the current level and the second for the next.
    /// </summary>
    private readonly List<Widget> _forVideo =
    [
        new Image(Icons.Video, Sizes.IconSmall),
        new Image(Icons.Video, Sizes.IconSmall),
    ];

    public PowerUpsStatusPanel()
    {
        // The base constructor has already filled the cards, so this row comes after the level and
        // the bonus.
        _before.Add(new Row { _imageBefore, _textBefore, _forVideo[0] });
        _after.Add(new Row { _imageAfter, _textAfter, _forVideo[1] });
    }

    /// <summary>
    /// Fills the status rows alone; levels and bonuses come from the inherited overload with three
    /// arguments.
    /// </summary>
    public void Initialize(string icon, bool forVideo, string textBefore, string textAfter)
    {
        _imageBefore.SpriteName = _imageAfter.SpriteName = icon;
        foreach (var shown in _forVideo)
            shown.Visible = forVideo;
        // The texts narrow from 100 to 28 when the video pictures are shown, which leaves room for
        // them in the row.
        if (_forVideo.Count > 0)
            _textBefore.Width = _textAfter.Width = forVideo ? TextWidthBesideVideo : TextWidth;
        // The first text decides for both: textAfter is not tested, and the pictures keep what was
        // set above.
        if (textBefore == "")
        {
            _textBefore.Visible = _textAfter.Visible = false;
            return;
        }
        // An earlier call may have hidden the texts, so they are shown again before they are
        // filled.
        _textBefore.Visible = _textAfter.Visible = true;
        (_textBefore.Text, _textAfter.Text) = (textBefore, textAfter);
    }
}
