/*
 * Provides message calls with empty bodies, and a builder of rich-text messages. Plain and Format
 * clear the run's shared buffer, fill it and return a LogPrettifier, whose members then wrap the
 * text and return the same object for chaining. The object holds no text of its own, so starting a
 * new message also changes what an earlier prettifier gives from ToString.
 */
using System.Text;

namespace Survival.Core;

/// <summary>Debug messages. The shipped game drops them; what must be seen goes to <see cref="Ostrel.Engine.Log"/>.</summary>
public static class D
{
    /// <summary>
    /// The body is empty, yet a caller still evaluates its arguments and builds the array, so
    /// costly arguments keep their cost.
    /// </summary>
    public static void Log(params object?[] values) { }

    public static void Warning(params object?[] values) { }

    public static void Error(params object?[] values) { }

    public static void LogFormat(params object?[] values) { }

    public static void WarningFormat(params object?[] values) { }

    public static void ErrorFormat(params object?[] values) { }

    public static LogPrettifier Plain(params object?[] values) => LogPrettifier.Plain(values);

    public static LogPrettifier Format(params object?[] values) => LogPrettifier.Format(values);

    /// <summary>Decorates the latest message with rich-text tags. All prettifiers of a run share one buffer.</summary>
    public sealed class LogPrettifier
    {
        private const string NullText = "Null";

        // One buffer for each run rather than for the process: a test host plays many runs in one process, and no
        // static may carry one run's text into the next.
        private static readonly RunLocal<StringBuilder> _builder = new(() => new());

        /// <summary>
        /// Reading one of these properties changes the buffer, and reading it twice adds the tags
        /// twice. Later tags go outside earlier ones: Bold followed by Red puts the colour around
        /// the bold text.
        /// </summary>
        public LogPrettifier Bold => Brackets("<b>", "</b>");
        public LogPrettifier Italic => Brackets("<i>", "</i>");
        public LogPrettifier Red => Color("red");
        public LogPrettifier Yellow => Color("yellow");
        public LogPrettifier Orange => Color("orange");
        public LogPrettifier Blue => Color("blue");
        public LogPrettifier Green => Color("green");

        public static LogPrettifier Plain(params object?[] values)
        {
            _builder.Value.Clear();
            return new LogPrettifier().ToPlain(values);
        }

        public static LogPrettifier Format(params object?[] values)
        {
            _builder.Value.Clear();
            return new LogPrettifier().ToFormat(values);
        }

        /// <summary>
        /// Counts closed pairs of braces, not distinct indexes: "{0} {0}" gives 2. A closing brace
        /// with no open one before it is ignored.
        /// </summary>
        public static int BracketCount(string text)
        {
            var (count, isOpen) = (0, false);
            foreach (var letter in text)
            {
                if (letter == '{')
                    isOpen = true;
                else if (letter == '}')
                {
                    if (isOpen)
                        count++;
                    isOpen = false;
                }
            }
            return count;
        }

        /// <summary>
        /// Appends to what the buffer already holds, with a space after every value, the last
        /// included.
        /// </summary>
        public LogPrettifier ToPlain(params object?[] values)
        {
            foreach (var value in values)
                _builder.Value.Append(value ?? NullText).Append(' ');
            return this;
        }

        public LogPrettifier ToFormat(params object?[] values)
        {
            // AppendFormat throws when an argument is missing, so a count that does not match
            // falls back to plain text: "{0} of {1}" with only 3 becomes "{0} of {1} 3 ". Plain
            // clears the buffer, so text gathered before is lost.
            if (values is not [string format, .. var rest] || rest.Length != BracketCount(format))
                return Plain(values);
            _builder.Value.AppendFormat(format, Array.ConvertAll(rest, x => x ?? NullText));
            return this;
        }

        public LogPrettifier Brackets(string before, string after)
        {
            _builder.Value.Insert(0, before).Append(after);
            return this;
        }

        public LogPrettifier Color(string name) => Brackets($"<color={name}>", "</color>");

        public LogPrettifier Size(int size) => Brackets($"<size={size}>", "</size>");

        public void Log() { }

        public void Warning() { }

        public void Error() { }

        public override string ToString() => _builder.Value.ToString();
    }
}
