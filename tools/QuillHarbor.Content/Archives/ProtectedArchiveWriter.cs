using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace QuillHarbor.Content.Archives;

/// <summary>
/// Writes the game's password-protected data archives (traditional PKWARE encryption, UTF-8 text entries).
/// The encryption header is random, so the same text gives different bytes each time; to keep the repository
/// from churning, an archive whose entries already read back as the wanted text is left untouched.
/// </summary>
public static class ProtectedArchiveWriter
{
    /// <summary>Entry times are fixed so nothing but the text decides an archive's content.</summary>
    private static readonly DateTime EntryTime = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Builds an archive in memory.</summary>
    public static byte[] Build(IReadOnlyList<(string Name, string Text)> entries, string password)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipOutputStream(memory))
        {
            zip.IsStreamOwner = false;
            zip.Password = password;
            zip.SetLevel(9);
            foreach (var (name, text) in entries)
            {
                var bytes = Encoding.UTF8.GetBytes(text);
                var entry = new ZipEntry(name) { DateTime = EntryTime, Size = bytes.Length };
                zip.PutNextEntry(entry);
                zip.Write(bytes, 0, bytes.Length);
                zip.CloseEntry();
            }

            zip.Finish();
        }

        return memory.ToArray();
    }

    /// <summary>Writes the archive unless the file already holds exactly these entries; true when written.</summary>
    public static bool WriteIfChanged(string path, IReadOnlyList<(string Name, string Text)> entries, string password)
    {
        if (File.Exists(path) && SameEntries(File.ReadAllBytes(path), entries, password))
        {
            return false;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, Build(entries, password));
        File.Move(temporary, path, overwrite: true);
        return true;
    }

    /// <summary>Reads every entry back (name and text) with the password.</summary>
    public static List<(string Name, string Text)> ReadAll(byte[] archive, string password)
    {
        var result = new List<(string, string)>();
        using var zip = new ZipInputStream(new MemoryStream(archive)) { Password = password };
        while (zip.GetNextEntry() is { } entry)
        {
            using var text = new MemoryStream();
            zip.CopyTo(text);
            result.Add((entry.Name, Encoding.UTF8.GetString(text.ToArray())));
        }

        return result;
    }

    private static bool SameEntries(byte[] archive, IReadOnlyList<(string Name, string Text)> entries, string password)
    {
        try
        {
            var existing = ReadAll(archive, password);
            return existing.Count == entries.Count
                && existing.Zip(entries).All(p => p.First.Name == p.Second.Name && p.First.Text == p.Second.Text);
        }
        catch (Exception e) when (e is ZipException or IOException or InvalidDataException or ICSharpCode.SharpZipLib.SharpZipBaseException)
        {
            return false;
        }
    }
}
