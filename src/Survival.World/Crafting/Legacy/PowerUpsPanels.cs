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

    public PowerUpsNetPanel() =>
        this.Centered()
            .With(
                Before.With(_currentLevelText, _bonusBefore),
                new Image(Icons.ArrowRight, Sizes.Icon),
                After.With(_nextLevelText, _bonusAfter)
            );

    protected Column Before { get; } = Parts.Card().Aligned(Align.Center);
    protected Column After { get; } = Parts.Card().Aligned(Align.Center);

    public void Initialize(string bonusBefore, string bonusAfter, int currentLevel)
    {
        _currentLevelText.Localize("Crafting.Level", currentLevel);
        _nextLevelText.Localize("Crafting.Level", currentLevel + 1);
        (_bonusBefore.Text, _bonusAfter.Text) = (bonusBefore, bonusAfter);
    }
}

/// <summary>Adds the status that the level changes: its picture and its two values.</summary>
public sealed class PowerUpsStatusPanel : PowerUpsNetPanel
{
    private const float TextWidth = 100;
    private const float TextWidthBesideVideo = 28;

    private readonly (Image Picture, Label Text, Image Video)[] _sides = [NewSide(), NewSide()];

    public PowerUpsStatusPanel()
    {
        foreach (var (card, side) in new[] { Before, After }.Zip(_sides))
            card.Add(new Row { side.Picture, side.Text, side.Video });
    }

    public void Initialize(string icon, bool forVideo, string textBefore, string textAfter)
    {
        foreach (var ((picture, label, video), text) in _sides.Zip([textBefore, textAfter]))
        {
            (picture.SpriteName, video.Visible) = (icon, forVideo);
            (label.Text, label.Visible, label.Width) = (
                text,
                textBefore.Length > 0,
                forVideo ? TextWidthBesideVideo : TextWidth
            );
        }
    }

    private static (Image, Label, Image) NewSide() =>
        (new(null, Sizes.Icon), Labels.Number(), new(Icons.Video, Sizes.IconSmall));
}
