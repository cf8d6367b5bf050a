using System.Runtime.InteropServices;
using Survival.Core;
using Survival.Ui;

namespace Survival.Startup;

/// <summary>Posts the feedback form to the publisher. The player is not told how that went.</summary>
public sealed class SendMailManager(SendMailWindow view, RoutineHost routines, OnBack back)
    : AbstractWindowManager(view),
        IPopUp
{
    /// <summary>The place of the free line among the things to tick.</summary>
    public const int INDEX_OTHER = 4;

    // What the player ticked and typed, kept while the scene lives, also after a send.
    private readonly List<bool> _states = [false, false, false, false, false];
    private string _otherString = "";

    public override void Listen()
    {
        view.Listen(OnSend, OnVariant, OnInputChanged, OnClose);
        for (var index = 0; index < _states.Count; index++)
            view.SetVariant(index, _states[index]);
    }

    public void OnVariant(int index)
    {
        _states[index] = !_states[index];
        view.SetVariant(index, _states[index]);
    }

    /// <summary>Typing ticks the free line, and clearing it unticks it.</summary>
    public void OnInputChanged(string text)
    {
        _states[INDEX_OTHER] = text != "";
        view.SetVariant(INDEX_OTHER, _states[INDEX_OTHER]);
        _otherString = text;
    }

    public void OnClose() => back.Fire();

    public void OnSend()
    {
        Log.Info("[Zavu] Send");
        back.Fire();
        Send();
    }

    /// <summary>Posts the form on the routine host, so that it is sent whole although the window has gone.</summary>
    public void Send() => routines.StartRoutine(Upload());

    /// <summary>The form as the player left it: the four topics, the free line when it is ticked and written, the device.</summary>
    internal Dictionary<string, string> Form()
    {
        var form = SendMailWindow
            .Topics.Select((topic, index) => (topic, index))
            .ToDictionary(field => field.topic, field => BoolToString(_states[field.index]));
        if (_states[INDEX_OTHER] && _otherString != "")
            form[SendMailWindow.Other] = _otherString;
        form["platform"] = App.Platform.ToString();
        form["app_version"] = App.Version;
        (form["device_manufacturer"], form["device_model"]) = DeviceOf(DeviceFolder);
        return form;
    }

    private const string DeviceFolder = "/sys/class/dmi/id";

    /// <summary>The maker and the model of the computer, as its firmware names them in <paramref name="folder"/>.</summary>
    /// <remarks>A desktop says who made it and what it is only there, and only on Linux; where it does not, the system's
    /// description and the processor's architecture stand in for them.</remarks>
    internal static (string Maker, string Model) DeviceOf(string folder) =>
        (
            Read(Path.Combine(folder, "sys_vendor")) ?? RuntimeInformation.OSDescription,
            Read(Path.Combine(folder, "product_name")) ?? RuntimeInformation.OSArchitecture.ToString()
        );

    private static string? Read(string path)
    {
        try
        {
            return File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 and <= 200 } text ? text : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public IEnumerator Upload()
    {
        var request = WebRequest.Post($"https://{ServiceAddresses.Current.WebHost}/varkon_orvane/feedback", Form());
        yield return request;
        Log.Info(request.Error ?? "[Zavu] Feedback sent");
    }

    public static string BoolToString(bool value) => value ? "1" : "0";
}

/// <summary>Five things to tick and a line to type in.</summary>
public sealed class SendMailWindow : FramedPopup
{
    internal const string Other = "other";

    private readonly UISimpleButton _closeButton;
    private readonly UISimpleButton _sendButton = Buttons.Primary("Feedback.Send");
    private readonly UICheckButton[] _variants = [.. Topics.Append(Other).Select(_ => new UICheckButton())];
    private readonly TextInput _input = Parts.TextField("Feedback.Hint").Named("Text");
    private Action<string> _onInputChanged = _ => { };

    public SendMailWindow()
        : base("Feedback.Header")
    {
        _closeButton = Frame.Close;
        var rows = new Column();
        foreach (var (index, topic) in Topics.Append(Other).Index())
        {
            _variants[index].Icon.Named("Tick");
            rows.Add(new Row(12) { _variants[index], Labels.Body($"Feedback.{topic}") }.Named(topic));
        }
        _input.Changed += text => _onInputChanged(text);
        Frame.With(rows, _input, Buttons.Row(_sendButton));
    }

    internal static IEnumerable<string> Topics => ["graphics", "gameplay", "errors", "interface"];

    /// <summary>Shows or hides the check mark of a variant, by its place.</summary>
    public void SetVariant(int index, bool state) => _variants[index].SetCheckImage(state);

    /// <summary>The close button and the back key both close; each variant reports its place.</summary>
    public void Listen(Action onSend, Action<int> onVariants, Action<string> onInputChanged, Action onClose)
    {
        _sendButton.Listen(onSend);
        foreach (var (index, variant) in _variants.Index())
            variant.Listen(() => onVariants(index));
        _onInputChanged = onInputChanged;
        _closeButton.Listen(onClose);
        ListenClose(onClose);
    }

    public override void Unlisten()
    {
        base.Unlisten();
        _onInputChanged = _ => { };
    }
}
