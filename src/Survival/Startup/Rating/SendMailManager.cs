using System.Runtime.InteropServices;

namespace Survival.Startup;

/// <summary>Posts the feedback form to the publisher. The player is not told how that went.</summary>
public sealed class SendMailManager(SendMailWindow view, RoutineHost routines, OnBack back)
    : AbstractWindowManager(view),
        IPopUp
{
    public override void Listen() => view.Listen(OnSend, back.Fire);

    private static IEnumerator Upload(Dictionary<string, string> form)
    {
        var request = WebRequest.Post($"https://{ServiceAddresses.Current.WebHost}/varkon_orvane/feedback", form);
        yield return request;
        Log.Info(request.Error ?? "[Zavu] Feedback sent");
    }

    private void OnSend()
    {
        Log.Info("[Zavu] Send");
        back.Fire();
        var form = SendMailWindow.Topics.ToDictionary(topic => topic, topic => view.IsTicked(topic) ? "1" : "0");
        if (view.IsTicked(SendMailWindow.Other) && view.OtherText != "")
            form[SendMailWindow.Other] = view.OtherText;
        form["platform"] = App.Platform.ToString();
        form["app_version"] = App.Version;
        form["device_manufacturer"] = RuntimeInformation.OSDescription;
        form["device_model"] = RuntimeInformation.OSArchitecture.ToString();
        routines.StartRoutine(Upload(form));
    }
}

/// <summary>Five things to tick and a line to type in, which keep their state while the scene lives.</summary>
public sealed class SendMailWindow : FramedPopup
{
    public const string Other = "other";

    private readonly Dictionary<string, Image> _ticks = [];
    private readonly TextInput _input = Parts.TextField("Feedback.Hint").Named("Text");
    private readonly UISimpleButton _send = Buttons.Primary("Feedback.Send");
    private readonly Column _rows = new();

    public SendMailWindow()
        : base("Feedback.Header")
    {
        foreach (var topic in Topics.Append(Other))
        {
            var box = new Widget { (_ticks[topic] = new Image(Icons.Check).Named("Tick").Hidden()) }
                .Skinned(Theme.Cell)
                .Sized(Sizes.Icon)
                .Padded(Gap.Tiny);
            _rows.Add(Buttons.Card(new Row(12) { box, Labels.Body($"Feedback.{topic}") }).Named(topic));
        }
        _input.Changed += text => _ticks[Other].Visible = text != "";
        Frame.With(_rows, _input, Buttons.Row(_send));
    }

    public static IEnumerable<string> Topics => ["graphics", "gameplay", "errors", "interface"];

    public string OtherText => _input.Text;

    public bool IsTicked(string topic) => _ticks[topic].Visible;

    public void Listen(Action onSend, Action onClose)
    {
        foreach (var row in _rows.OfType<UISimpleButton>())
            row.Listen(() => _ticks[row.SceneObject.Name].Visible ^= true);
        _send.Listen(onSend);
        CloseWith(onClose);
    }
}
