using Survival.Core;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>Asks for the player's consent where the law wants it. Accepting is the only way out.</summary>
public sealed class PrivacyUpdateWindowManager(PrivacyUpdateWindow view, IDataService data, OnBack back)
    : AbstractWindowManager(view),
        IPopUp
{
    public const string IS_PRIVACY_SHOWN_KEY = "IsPermissionShow";

    public override void Listen() => view.Listen(OnAccept, OnMore);

    /// <summary>Opens the privacy policy on the publisher's site; the notice stays, to be accepted.</summary>
    public void OnMore() => App.OpenUrl($"http://{ServiceAddresses.Current.WebHost}/privacy.html");

    public void OnAccept()
    {
        data.SetBool(IS_PRIVACY_SHOWN_KEY, true);
        back.Fire();
    }
}

/// <summary>The privacy notice.</summary>
/// <remarks>One of the game's framed popups, for their common frame and title; its close button is hidden.</remarks>
public sealed class PrivacyUpdateWindow : FramedPopup
{
    private readonly UISimpleButton _accept = Buttons.Primary("Privacy.Accept");
    private readonly UISimpleButton _more = Buttons.Plain("Privacy.More");

    public PrivacyUpdateWindow()
        : base("Privacy.Header") =>
        Frame.With(Labels.Body("Privacy.Description").Centered(), Buttons.Row(_more, _accept)).Close.Hidden();

    public void Listen(Action onAccept, Action onMore)
    {
        _accept.Listen(onAccept);
        _more.Listen(onMore);
    }
}

/// <summary>Binds the privacy notice of the main menu.</summary>
public sealed class PrivacyUpdateUIInstaller : SimpleBaseMonoInstaller
{
    private readonly string privacyWindowPrefab = "PrivacyUpdateWindow";

    public override void InstallBindings()
    {
        Container.Single<PrivacyUpdateWindowManager>();
        BindWindow<PrivacyUpdateWindow>(privacyWindowPrefab);
    }
}
