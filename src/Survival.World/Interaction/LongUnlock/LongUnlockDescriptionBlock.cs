using Survival.Ui;

namespace Survival.Interaction;

/// <summary>Says what a repair gives: in words, or as the things that the station will make.</summary>
public sealed class LongUnlockDescriptionBlock : Column
{
    private const int MaxItems = 6;

    private readonly Label _ordinaryText = Labels.Body().Centered();
    private readonly Row _itemsBlock = new Row().Centered();
    private readonly List<Image> _itemImages =
    [
        .. Enumerable.Range(0, MaxItems).Select(_ => new Image(null, Sizes.Button)),
    ];

    public LongUnlockDescriptionBlock()
    {
        _itemsBlock.Add(_itemImages);
        this.With(_ordinaryText, _itemsBlock);
    }

    public void SetOrdinary(string text)
    {
        _ordinaryText.Text = text;
        _ordinaryText.Visible = true;
        _itemsBlock.Visible = false;
    }

    /// <summary>One picture for each name, as far as there are pictures; the rest are hidden.</summary>
    public void SetBlockWithItems(IEnumerable<string> sprites)
    {
        _ordinaryText.Visible = false;
        _itemsBlock.Visible = true;
        var names = sprites.ToList();
        foreach (var (index, image) in _itemImages.Index())
            if (image.Visible = index < names.Count)
                image.SpriteName = names[index];
    }
}
