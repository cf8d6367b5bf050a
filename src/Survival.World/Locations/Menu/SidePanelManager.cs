using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The main menu's links to the game's social pages; each language names the ones it offers.</summary>
public sealed class SidePanelManager(
    SidePanel view,
    SocialButtonSettings table,
    AnalyticsManager analytics,
    ILocalization texts
) : AbstractPanelManager(view)
{
    private const float FadeDelay = 1 / 3f,
        FadeTime = 1.1f;

    private readonly List<SocialButton> _buttons = Create(view, table, texts.Get("Social.Networks"));

    public override string Uid => "SidePanel";

    public override void Listen() => _buttons.ForEach(button => button.Listen(() => OnClick(button.Row)));

    public void SetSubling(bool atFirst)
    {
        if (atFirst)
            view.SendToBack();
        else
            view.BringToFront();
    }

    public void PlayAnimation()
    {
        view.Alpha = 0;
        Delay.Seconds(FadeDelay, () => view.FadeTo(1, FadeTime).SetEase(Ease.InOutCubic), view);
    }

    public void AllowBack() { }

    public void DisallowBack() { }

    /// <summary>The buttons of the pages that the language's text names, in table order.</summary>
    private static List<SocialButton> Create(SidePanel view, SocialButtonSettings table, string networks) =>
        [.. table.SocialButtons.Where(row => networks.Contains(row.Id)).Select(view.AddButton)];

    private void OnClick(SocialButton.Settings row)
    {
        analytics.Event("social.click", new Dictionary<string, object> { ["url"] = row.Id });
        App.OpenUrl(row.Url);
    }
}

/// <summary>The row of social buttons.</summary>
public sealed class SidePanel : AbstractPanel
{
    private readonly Row _buttons = new Row().Floating(Anchor.BottomRight, Gap.Large, Gap.Large);

    public SidePanel() => Add(_buttons);

    public SocialButton AddButton(SocialButton.Settings row) => new SocialButton(row).Do(_buttons.Add);

    public override void Unlisten() => this.UnlistenControls();

    public void SetBack(bool isBack) { }
}
