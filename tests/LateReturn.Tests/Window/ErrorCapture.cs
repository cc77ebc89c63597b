using System.Text;

namespace LateReturn.Tests.Window;

/// <summary>
/// What the code under test writes to the standard error while this lasts, on the test's own flow
/// of calls; tests running beside it (whose engines log there too) keep writing to the real stream.
/// </summary>
internal sealed class ErrorCapture : IDisposable
{
    private static readonly AsyncLocal<StringWriter?> Own = new();
    private static readonly Lock Installing = new();
    private static bool installed;
    private readonly StringWriter writer = new();

    public ErrorCapture()
    {
        lock (Installing)
        {
            if (!installed) { Console.SetError(new Router(Console.Error)); }
            installed = true;
        }
        Own.Value = writer;
    }

    public string Text => writer.ToString();

    public void Dispose() => Own.Value = null;

    /// <summary>Sends each write to the capture of the flow that writes it, or to the real stream.</summary>
    private sealed class Router(TextWriter real) : TextWriter
    {
        public override Encoding Encoding => real.Encoding;

        private TextWriter Target => Own.Value ?? real;

        public override void Write(char value) => Target.Write(value);

        public override void Write(string? value) => Target.Write(value);

        public override void WriteLine(string? value) => Target.WriteLine(value);

        public override void Flush() => Target.Flush();
    }
}
