using Orrery.Engine.Services;

namespace Orrery.App.Tests.Shell.Start;

/// What reaches the terminal: an expected condition is a notice, written even with the diagnostic log off.
[Collection(AppGlobalsCollection.Name)]
public sealed class TerminalNoticeTests : IDisposable
{
    private readonly TextWriter _formerOutput = Log.Output;
    private readonly bool _wasEnabled = Log.Enabled;
    private readonly StringWriter _terminal = new();

    public TerminalNoticeTests()
    {
        Log.Output = _terminal;
        Log.Enabled = false;
    }

    public void Dispose()
    {
        Log.Output = _formerOutput;
        Log.Enabled = _wasEnabled;
    }

    [Fact]
    public void A_notice_is_written_as_a_notice_with_the_log_switched_off()
    {
        Log.Notice("no audio device, so Orrery runs without sound");
        Log.Write("a diagnostic line");
        // Line by line: a test running beside this one may write a line of its own.
        var lines = _terminal.ToString().Split(Environment.NewLine);
        Assert.Contains("notice: no audio device, so Orrery runs without sound", lines);
        Assert.DoesNotContain(lines, l => l.Contains("a diagnostic line", StringComparison.Ordinal));
    }
}
