/*
 * Hands out Recorder objects that log method calls instead of making them. FindClass gives crash
 * reports and notifications files of their own; any other name shares Activity and its log.
 */
using Ostrel.Engine.Platform;

namespace Varkon.Offline;

/// <summary>A platform whose native classes write down the calls made to them.</summary>
internal sealed class LocalPlatform : INativePlatform
{
    public INativeObject Activity { get; } = new Recorder(new ReportFile("native.log"));

    public INativeObject FindClass(string name) =>
        name switch
        {
            "sdk.CrashReportHandler" => new Recorder(new ReportFile("crashes.log")),
            "sdk.push.local.PushManager" => new Recorder(new ReportFile("notifications.log")),
            _ => Activity,
        };

    public void RequestAdvertisingId(Action<string, bool, string> onAnswer) => onAnswer("", false, "");

    private sealed class Recorder(ReportFile file) : INativeObject
    {
        /// <summary>
        /// Returns the recorder itself, so a caller can go on calling methods on the result. Field
        /// reads do the same but leave no line.
        /// </summary>
        public object Call(string method, params object[] arguments)
        {
            file.Write(string.Join(' ', [method, .. arguments]));
            return this;
        }

        public object CallStatic(string method, params object[] arguments) => Call(method, arguments);

        public object Get(string field) => this;

        public object GetStatic(string field) => this;
    }
}
