using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Data;

/// <summary>
/// Reads the game's password-protected data archives (traditional PKWARE encryption, UTF-8 text entries).
/// Level and bonus files are read from their first entry and fail quietly into the log; the chapter archive
/// is searched by entry name and its failures are raised, because a game without chapters cannot go on.
/// </summary>
public sealed class DecryptLevelDataTool
{
    public const string ReadFailureMessage = "文件读取发生错误";
    private const string UnzipLogPrefix = "[ZipUtility.UnzipFile]: ";

    private readonly IResources _resources;
    private readonly string _password;

    public DecryptLevelDataTool(IResources resources, string password)
    {
        _resources = resources;
        _password = password;
    }

    public string Password => _password;

    /// <summary>Raw bytes of a data file, or null when it is missing.</summary>
    public byte[]? LoadBytes(string path) => _resources.LoadBytes(path);

    /// <summary>Reads the first entry of the archive at a resource path into <paramref name="backStr"/>.</summary>
    public bool UnzipFile(string? _filePathName, ref string backStr)
    {
        if (string.IsNullOrEmpty(_filePathName))
        {
            return false;
        }

        var bytes = _resources.LoadBytes(_filePathName);
        if (bytes is null)
        {
            Log.Error(UnzipLogPrefix + "data file not found: " + _filePathName);
            return false;
        }

        return UnzipFile(bytes, ref backStr);
    }

    public bool UnzipFile(byte[]? _fileBytes, ref string backStr)
    {
        if (_fileBytes is null || _fileBytes.Length == 0)
        {
            return false;
        }

        using var memory = new MemoryStream(_fileBytes, writable: false);
        return UnzipFile(memory, ref backStr);
    }

    public bool UnzipFile(Stream? _inputStream, ref string backStr)
    {
        if (_inputStream is null)
        {
            return false;
        }

        try
        {
            _inputStream.Position = 0;
            using var zip = new ZipInputStream(_inputStream) { Password = _password };
            var entry = zip.GetNextEntry();
            if (entry is null)
            {
                return true;
            }

            if (string.IsNullOrEmpty(entry.Name))
            {
                Log.Error(UnzipLogPrefix + "first entry has no name");
                return false;
            }

            var text = ReadEntryText(zip, entry);
            if (text.Length > 0)
            {
                backStr = text;
            }

            return true;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            // A wrong password normally fails the one-byte check (ZipException), but passes it by chance about
            // once in 256 tries and then fails inside the decompressor (the library's base exception, or an index error).
            Log.Error(UnzipLogPrefix + e.Message);
            return false;
        }
        finally
        {
            // The reader closes the stream when it got as far as opening it; a stream refused before that is closed here.
            _inputStream.Dispose();
        }
    }

    /// <summary>
    /// The whole text of the first entry named exactly <paramref name="curLanguageType"/>, or null when no
    /// entry has that name. Any read failure is raised as <see cref="DataFileReadException"/>.
    /// </summary>
    public static string? DecryptFile(Stream inputStream, string curLanguageType, string Key)
    {
        try
        {
            using var zip = new ZipInputStream(inputStream) { Password = Key };
            zip.IsStreamOwner = false;
            while (zip.GetNextEntry() is { } entry)
            {
                if (string.Equals(entry.Name, curLanguageType, StringComparison.Ordinal))
                {
                    return ReadEntryText(zip, entry);
                }
            }

            return null;
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            throw new DataFileReadException(ReadFailureMessage, e);
        }
    }

    private static string ReadEntryText(ZipInputStream zip, ZipEntry entry)
    {
        // The entry's size may be unknown (-1) and one read call may stop short, so read to the end.
        var capacity = entry.Size is > 0 and <= int.MaxValue ? (int)entry.Size : 0;
        using var buffer = new MemoryStream(capacity);
        zip.CopyTo(buffer);
        if (buffer.Length == 0)
        {
            return string.Empty;
        }

        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        var text = Encoding.UTF8.GetString(bytes);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    /// <summary>
    /// Damaged or wrongly decrypted data surfaces from the library as many kinds of exception (its own, I/O,
    /// index and argument errors), so every failure but running out of memory counts as a failed read.
    /// </summary>
    private static bool IsReadFailure(Exception e) => e is not OutOfMemoryException;
}
