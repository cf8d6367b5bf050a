/*
 * Checks that dialogs are started by event keys, that the end of one can start another, and that a
 * dialog heard to its end is stored and not repeated. Events go in through a fake source, the
 * listener matches them with the table's start keys, and a fake starter records the uid it is
 * asked to play.
 */
using Survival.Core;
using Survival.Interaction;
using Varkon.Driver;

namespace Survival.Tests.Interaction;

public sealed class ModernDialogListenerTests : IDisposable
{
    private readonly Runtime _run = Runtime.Headless();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_end_of_one_dialog_can_start_the_next_and_is_remembered_as_heard()
    {
        var table = new ModernDialogData
        {
            Data = [Dialog("Greeting", "landed"), Dialog("Farewell", "dialog.close.Greeting")],
            Chars = [new() { Uid = "Keeper", Name = "Keeper.Name" }],
        };
        var events = new Events();
        var starter = new Starter();
        var data = new MockDataService();
        // Nothing holds the listener by name; it is reached through the handler it registers with
        // the event source.
        _ = new ModernDialogListener(events, starter, table, data);

        events.Fire("landed");
        events.Fire("dialog.close.Greeting");
        Assert.Equal(["Greeting", "Farewell"], starter.Started);
        // Only Greeting is listed: Farewell was started, but its own close event never came.
        Assert.Equal(["Greeting"], data.GetList<string>(ModernDialogListener.HeardKey));

        // Heard to its end, the first dialog is not played again.
        events.Fire("landed");
        Assert.Equal(["Greeting", "Farewell"], starter.Started);
    }

    private static ModernDialogValue Dialog(string uid, string startKey) =>
        new()
        {
            Uid = uid,
            StartKey = startKey,
            Phrases = [new() { Character = "Keeper", Text = $"{uid}.Text" }],
        };

    private sealed class Events : IEventsSourceForDialogs
    {
        private Action<string, int>? _onEvent;

        public void ListenOnEvents(Action<string, int> onEvent) => _onEvent += onEvent;

        /// <summary>
        /// Calls the registered handlers before it returns, so a test can check the results on the
        /// next line. With no listener it does nothing.
        /// </summary>
        public void Fire(string key) => _onEvent?.Invoke(key, 1);
    }

    private sealed class Starter : IModernDialogStarter
    {
        public List<string> Started { get; } = [];

        /// <summary>
        /// Records the uid of the first phrase only, so a dialog counts once however many phrases
        /// it has. The list must not be empty.
        /// </summary>
        public void Start(List<ModernDialogWindowValue> values) => Started.Add(values[0].Uid);

        public void StartInstantly(ModernDialogWindowValue value) => Started.Add(value.Uid);
    }
}
