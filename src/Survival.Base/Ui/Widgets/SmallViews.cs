namespace Survival.Ui;

/// <summary>An icon with "+3 rope" beside it that pops up for a moment.</summary>
public sealed class UIHintSlot : Row
{
    private const float ShownSeconds = 1.5f;

    private readonly Image _icon = new(null, Sizes.Icon);
    private readonly Label _text = Labels.Hud();

    public UIHintSlot() => this.With(_icon, _text).Hidden();

    public void Show(int count, string icon, string? name = null)
    {
        _text.Text = name is null ? $"+{count}" : $"+{count} {name.ToLowerInvariant()}";
        _icon.SetSprite(icon);
        this.PopIn();
        this.FadeTo(0, 0.3f).SetDelay(ShownSeconds).OnComplete(() => Visible = false);
    }
}

/// <summary>An icon set by name.</summary>
public sealed class UIIconAcpected : Image
{
    public void Set(string value) => this.SetSprite(value);
}

/// <summary>One prize of an event.</summary>
public sealed class UIIslandRewardCell() : ItemCell(Sizes.CellLarge);

/// <summary>A text that is hidden while it is empty.</summary>
public sealed class SetTextView : Widget
{
    private readonly Label _text;

    public SetTextView(Label text) => Add(_text = text);

    public void Set(string? txt) => (Visible, _text.Text) = (!string.IsNullOrEmpty(txt), txt ?? "");
}

/// <summary>An image and a text that change together: by colour, or the image by picture.</summary>
public sealed record UIElement(
    Image? Sprite,
    Label? Text = null,
    string? HighlightSprite = null,
    string? DefaultSprite = null
)
{
    /// <summary>Colours rather than pictures; so unless pictures are named.</summary>
    public bool UseColor { get; init; } = HighlightSprite is null && DefaultSprite is null;
    public Color HighlightColor { get; init; } = Theme.Gold;
    public Color DefaultColor { get; init; } = Theme.Text;

    public void SetHighlight() => Apply(HighlightSprite, HighlightColor);

    public void SetDefault() => Apply(DefaultSprite, DefaultColor);

    private void Apply(string? sprite, Color color)
    {
        if (!UseColor)
        {
            Sprite.SetSprite(sprite);
            return;
        }
        Sprite?.Color = color;
        Text?.Color = color;
    }
}

/// <summary>Highlights several elements at once.</summary>
public sealed class UIElementHighlight(params UIElement[] elements) : Component
{
    public void SetHighlight() => Array.ForEach(elements, element => element.SetHighlight());

    public void SetDefault() => Array.ForEach(elements, element => element.SetDefault());
}

/// <summary>Rings that leave a picture one after another, to show that it is sounding.</summary>
public sealed class PhoneCallSounds : Widget
{
    private const float Period = 1.1f;
    private const float Stagger = 0.3f;
    private const float FadeInShare = 0.4f / Period;

    private readonly float _direction;

    public PhoneCallSounds(bool left)
    {
        _direction = left ? -1 : 1;
        Add(Enumerable.Range(0, 3).Select(_ => new Image(left ? Icons.ArrowLeft : Icons.ArrowRight, Sizes.IconSmall)));
    }

    protected override void OnUpdate()
    {
        foreach (var (index, wave) in Children.Index())
        {
            var t = (Time.RealTime + index * Stagger) / Period % 1;
            (wave.Scale, wave.Position) = (float.Lerp(0.3f, 1, t), new Vector2(_direction * t * Sizes.Icon, 0));
            wave.Alpha = MathF.Min(t / FadeInShare, (1 - t) / (1 - FadeInShare));
        }
    }
}
