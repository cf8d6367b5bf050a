using Survival.Core;
using Survival.Services;
using Survival.Ui;

namespace Survival.Locations;

/// <summary>The main menu's links to the game's social pages; each language names the ones it offers.</summary>
public sealed class SidePanelManager : IPanel
{
    private const float FadeDelay = 1 / 3f,
        FadeTime = 1.1f;

    private readonly SidePanel _view;
    private readonly AnalyticsManager _analytics;

    /// <summary>Makes the buttons of the pages that the language's text names, in table order.</summary>
    public SidePanelManager(SidePanel view, SocialButtonSettings table, AnalyticsManager analytics, ILocalization texts)
    {
        (_view, _analytics) = (view, analytics);
        var networks = texts.Get("Social.Networks");
        foreach (var row in table.SocialButtons.Where(row => networks.Contains(row.Id)))
            _view.AddButton(row);
    }

    public string Uid => "SidePanel";

    public void Unlisten() => _view.Unlisten();

    public void Attach(Transform parent) => _view.Attach(parent);

    public void Detach() => _view.Detach();

    public void Listen() => _view._socialButtons.ForEach(button => button.Listen(() => OnClick(button.Row)));

    public void SetSubling(bool atFirst)
    {
        if (atFirst)
            _view.SendToBack();
        else
            _view.BringToFront();
    }

    public void PlayAnimation()
    {
        _view.Alpha = 0;
        Delay.Seconds(FadeDelay, () => _view.FadeTo(1, FadeTime).SetEase(Ease.InOutCubic), _view);
    }

    public void AllowBack() { }

    public void DisallowBack() { }

    private void OnClick(SocialButton.Settings row)
    {
        _analytics.Event("social.click", new Dictionary<string, object> { ["url"] = row.Id });
        App.OpenUrl(row.Url);
    }
}

/// <summary>The row of social buttons.</summary>
public sealed class SidePanel : AbstractPanel
{
    private readonly Row _buttons = new Row().Floating(Anchor.BottomRight, Gap.Large, Gap.Large);

    /// <summary>The buttons made, in the order of the table.</summary>
    internal readonly List<SocialButton> _socialButtons = [];

    public SidePanel() => Add(_buttons);

    public SocialButton AddButton(SocialButton.Settings row) =>
        new SocialButton(row).Do(_buttons.Add).Do(_socialButtons.Add);

    public override void Unlisten() => this.UnlistenControls();

    public void SetBack(bool isBack) { }
}
