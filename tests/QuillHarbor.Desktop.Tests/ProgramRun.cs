/*
 * Starts the built program with a test's arguments, gathers its output and offers ways to wait for
 * it or stop it. The constructor prepares the environment and launches the process; from then on
 * Collect runs on background threads and adds each line to a concurrent queue. WaitForLine
 * searches that queue and sleeps on a semaphore between searches, while WaitForExit waits for the
 * whole run. Dispose kills a program that is still running, so a failed test leaves none behind.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace QuillHarbor.Desktop.Tests;

/// <summary>The real program running as a child process on the virtual screen, with its log lines collected.</summary>
public sealed class ProgramRun : IDisposable
{
    private const int TerminateSignal = 15;
    private static readonly TimeSpan DefaultWait = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(200);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly SemaphoreSlim _lineArrived = new(0);

    public ProgramRun(VirtualScreen screen, string dataFolder, IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        // The dotnet command line sets this variable to its own path, so the child uses the same
        // host as the tests; otherwise the one on the search path is taken.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = RepositoryPaths.ProgramFolder,
        };
        start.ArgumentList.Add(RepositoryPaths.ProgramAssembly);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataFolder);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // Selects OpenAL's null driver, so no sound card is needed.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        if (screen.Display is not null)
        {
            // With a virtual display, an inherited SDL driver choice is removed, as it could send
            // the window elsewhere.
            start.Environment["DISPLAY"] = screen.Display;
            start.Environment.Remove("SDL_VIDEODRIVER");
        }
        else
        {
            // Without one, both display variables go and SDL draws offscreen, so no window opens
            // on the developer's desktop.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        }

        // Applied last, so a test can override any of the settings above.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        _process = new Process { StartInfo = start };
        // The handlers are attached before reading begins, so that no early line is lost.
        _process.OutputDataReceived += (_, e) => Collect(e.Data);
        _process.ErrorDataReceived += (_, e) => Collect(e.Data);
        if (!File.Exists(RepositoryPaths.ProgramAssembly))
        {
            throw new InvalidOperationException($"The program is not built: {RepositoryPaths.ProgramAssembly}");
        }

        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int ProcessId => _process.Id;

    /// <summary>
    /// A snapshot: lines that arrive later do not appear in a list already taken.
    /// </summary>
    public IReadOnlyList<string> Lines => [.. _lines];

    public string Transcript => string.Join('\n', _lines);

    /// <summary>Waits for the program to end by itself and returns its exit code.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(DefaultWait))
        {
            _process.Kill();
            throw new TimeoutException($"The program did not finish:\n{Transcript}");
        }

        // The timed wait can return before the redirected output is fully read; the wait without a
        // limit also waits for its end, so Transcript is complete.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits until a log line contains <paramref name="text"/>; returns that line.</summary>
    public string WaitForLine(string text)
    {
        var deadline = DateTime.UtcNow + DefaultWait;
        while (true)
        {
            // The queue is searched from its start each time, so a line logged before the call is
            // found too.
            var line = _lines.FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
            if (line is not null)
            {
                return line;
            }

            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"No line with \"{text}\" in time:\n{Transcript}");
            }

            // Wakes at a new line or after 200 ms. Only when no line came and the process is gone
            // is the search given up.
            if (!_lineArrived.Wait(PollInterval) && _process.HasExited)
            {
                // Let the last of the output arrive before giving up.
                _process.WaitForExit();
                // If the line was in that last output, the loop goes round once more and returns
                // it.
                if (!_lines.Any(l => l.Contains(text, StringComparison.Ordinal)))
                {
                    throw new InvalidOperationException($"The program ended without a line with \"{text}\":\n{Transcript}");
                }
            }
        }
    }

    /// <summary>Sends SIGTERM, the way a session manager or <c>kill</c> stops a program.</summary>
    public void Terminate()
    {
        if (Kill(_process.Id, TerminateSignal) != 0)
        {
            throw new InvalidOperationException($"kill({_process.Id}, SIGTERM) failed: {Marshal.GetLastPInvokeError()}");
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
        _lineArrived.Dispose();
    }

    // Straight to the C library: minimal systems have no kill program.
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);

    private void Collect(string? line)
    {
        // A null marks the end of a stream, not an empty line.
        if (line is null)
        {
            return;
        }

        // The line is queued before the signal, so a woken waiter finds it there.
        _lines.Enqueue(line);
        _lineArrived.Release();
    }
}
