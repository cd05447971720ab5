using System.Text;

namespace QuillHarbor.Engine.Services.Logging;

/// <summary>
/// The log file in the player's data folder. Each start keeps the previous run's file beside it (the one a
/// player would send after a bad run) and begins a fresh one; a run's file stops growing at a size limit so a
/// message repeated every frame cannot fill the disk.
/// </summary>
public sealed class FileLogSink : QueuedLogSink
{
    public const string FileName = "quillharbor.log";
    public const string PreviousFileName = "quillharbor.previous.log";

    private const long MaxCharsPerRun = 16L * 1024 * 1024;

    private FileLogSink(TextWriter writer, string path)
        : base(writer, ownsWriter: true, MaxCharsPerRun)
    {
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Opens the log file in the folder; null (with a warning to the other sinks) when it cannot.</summary>
    public static FileLogSink? TryOpen(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new FileLogSink(new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Log file {path} could not be opened: {e.Message}");
            return null;
        }
    }

    protected override void OnStopped(string why) => Log.Error($"Log file {FilePath} stopped: {why}");
}
