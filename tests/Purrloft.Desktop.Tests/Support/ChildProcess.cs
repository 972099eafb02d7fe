/*
 * Wraps a started process so that a test can read its output while it runs, signal it, wait for it
 * and kill it. The constructor starts the program and its two readers, which fill one queue for
 * each stream. Reading both streams throughout also keeps the program from blocking on a full
 * pipe.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Purrloft.Desktop.Tests.Support;

/// <summary>A program that a test started. It never outlives the test.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// The readers add lines from other threads while a test takes snapshots, hence the concurrent
    /// queues.
    /// </summary>
    private readonly ConcurrentQueue<string> output = new();
    private readonly ConcurrentQueue<string> errors = new();

    /// <param name="environment">A null value removes the variable.</param>
    public ChildProcess(string program, IEnumerable<string> args, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string[] Output => [.. output];

    public string[] Errors => [.. errors];

    public bool HasExited => process.HasExited;

    public int Id => process.Id;

    /// <param name="name">As in "TERM".</param>
    public void Signal(string name)
    {
        // The shell's kill sends signals by name; its exit code of zero shows that the signal
        // could be sent.
        using var kill = new ChildProcess("sh", ["-c", $"kill -s {name} {process.Id}"]);
        Assert.Equal(0, kill.WaitForExit());
    }

    public int WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience.Limit), $"{process.StartInfo.FileName} is still running.");
        // Only the wait without a limit also waits for the last lines of output.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        // Kill returns before the process is gone, so the wait must follow it.
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>
    /// A null line marks the end of the stream and is not output.
    /// </summary>
    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line is not null)
            lines.Enqueue(line);
    }
}
