using Survival.Services;
using Survival.Ui;

namespace Survival.Shop;

/// <summary>The Bank's button that opens the mail.</summary>
public sealed class AdvancedShopMailButtonManager(
    AdvancedShopMailButtonView view,
    WindowsController windows,
    MailManager mail,
    InterstitialShow interstitial
) : AbstractPanelManager(view)
{
    public override string Uid => "MailButton";

    public override void Listen()
    {
        view.Listen(OnMail);
        view.SetMailCount(mail.CountMessages());
    }

    private void OnMail() => interstitial.Show("mail", () => windows.Open<AdvancedShopMailPanelManager, bool>(true));
}

/// <summary>A button with the number of waiting messages, as it was when the Bank began listening.</summary>
public sealed class AdvancedShopMailButtonView : AbstractPanel
{
    private readonly UISimpleButton _button = Buttons.Plain("Shop.Mail", Icons.Mail).Compact();
    private readonly RedMarkView _redMark = new RedMarkView().Named("MailCount");

    public AdvancedShopMailButtonView() => Add(_button.With(_redMark).At(Anchor.Center));

    public void Listen(Action onClick) => _button.Listen(onClick);

    public void SetMailCount(int count) => _redMark.Set(count);

    public override void Unlisten() => _button.Unlisten();
}

/// <summary>The number of messages waiting, on the mail button; none hides it.</summary>
public sealed class RedMarkView : Badge
{
    public new void Set(int count) => (Visible, Text) = (count != 0, count.ToString());
}
