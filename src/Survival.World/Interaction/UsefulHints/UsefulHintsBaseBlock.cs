using Survival.Ui;

namespace Survival.Interaction;

/// <summary>The plate of one need: what is lacking, and a video or a price for the remedy.</summary>
public class UsefulHintsBaseBlock : Column
{
    private const float FADE_TIME = 2;

    public readonly UsefulHintsType Type;
    public readonly UISimpleButton? DublonButton;
    public readonly UISimpleButton? VideoButton;
    private Widget? _canvasGroup;

    /// <summary>A null price leaves the plate without a currency button.</summary>
    public UsefulHintsBaseBlock(UsefulHintsType type, Image icon, int? price)
        : base(6)
    {
        Type = type;
        VideoButton = Buttons.Video().Compact().WithKey(Key.V);
        if (price is { } dublons)
            DublonButton = Buttons.Price().Compact().Do(button => button.Caption.Text = $"{dublons}");
        var buttons = Buttons.Row(VideoButton);
        if (DublonButton is not null)
            buttons.Add(DublonButton);
        Add(new Row { icon, Labels.Strong().Grow().Localize($"UsefulHint.{type}") });
        Add(buttons.Padded(0, Gap.Tiny));
        this.Skinned(Theme.Hud).Padded(12, 10);
    }

    public virtual void Show(bool flag) => ShowNow(flag);

    protected void ShowNow(bool flag)
    {
        // Every widget fades as a whole with its children, so the block itself is the group when none is set.
        _canvasGroup ??= this;
        _canvasGroup.Alpha = 0;
        if (flag)
        {
            this.Activate();
            _canvasGroup.FadeTo(1, FADE_TIME);
        }
        else
        {
            Tween.Kill(_canvasGroup);
            this.Deactivate();
        }
    }
}

/// <summary>A plate whose picture is drawn anew from its list each time it is shown.</summary>
public sealed class UsefulHintsBlockWithRandomIcon : UsefulHintsBaseBlock
{
    private readonly List<string> _spriteNames;
    private readonly Image _icon;

    public UsefulHintsBlockWithRandomIcon(UsefulHintsType type, int? price, params string[] spriteNames)
        : this(type, price, new Image(null, Sizes.Button), spriteNames) { }

    private UsefulHintsBlockWithRandomIcon(UsefulHintsType type, int? price, Image icon, string[] spriteNames)
        : base(type, icon, price) => (_icon, _spriteNames) = (icon, [.. spriteNames]);

    public override void Show(bool flag)
    {
        if (flag)
            _icon.SpriteName = _spriteNames[Rng.Range(0, _spriteNames.Count)];
        base.Show(flag);
    }
}
