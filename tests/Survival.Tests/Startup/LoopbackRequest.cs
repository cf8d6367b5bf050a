namespace Survival.Tests.Startup;

/// <summary>One request to a <see cref="LoopbackServer"/>, read up to its body.</summary>
/// <param name="Line">The request line, such as "POST /path HTTP/1.1".</param>
/// <param name="Body">Reads the body, which follows the headers.</param>
/// <param name="Stream">Where the answer goes.</param>
internal sealed record LoopbackRequest(string Line, IReadOnlyList<string> Headers, StreamReader Body, Stream Stream);
