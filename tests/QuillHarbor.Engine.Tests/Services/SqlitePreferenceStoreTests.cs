/*
 * Exercises the SQLite preference store against real files in a temporary folder. Most tests write
 * through one store, dispose it and open a second on the same path, so the second can only answer
 * from disk. Others kill a child process in mid-life, damage the file, hold its write lock from
 * another connection or put it under an impossible folder. `Damaged` and `MainFileValue` work on
 * the raw database file, so they depend on how SQLite divides data between the main file and its
 * write-ahead log (WAL).
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.TestSupport.Services;

namespace QuillHarbor.Engine.Tests.Services;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string DatabasePath => _folder.File(SqlitePreferenceStore.FileName);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The floats are those most easily lost in storage: an inexact fraction, negative zero, the
    /// largest value, infinity and NaN.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    public void EveryTypeRoundTripsAndSurvivesReopening(float coins)
    {
        using (var store = new SqlitePreferenceStore(DatabasePath))
        {
            store.SetInt("en_current_unlock_level", int.MinValue);
            store.SetFloat("coins", coins);
            store.SetString("en_matched_level_word", "CAT,,DOG ÆØÅ 日本");
            store.SetString("empty", string.Empty);
            Assert.Equal(int.MinValue, store.GetInt("en_current_unlock_level"));
            Assert.Equal(coins, store.GetFloat("coins"));
        }

        using var reopened = new SqlitePreferenceStore(DatabasePath);
        Assert.Equal(int.MinValue, reopened.GetInt("en_current_unlock_level", 1));
        Assert.Equal(coins, reopened.GetFloat("coins", 5f));
        // Compares bits because -0 and 0 are equal as numbers, so the assertion above would accept
        // a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(coins), BitConverter.SingleToInt32Bits(reopened.GetFloat("coins")));
        Assert.Equal("CAT,,DOG ÆØÅ 日本", reopened.GetString("en_matched_level_word", "x"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal(string.Empty, reopened.GetString("empty", "x"));
    }

    [Fact]
    public void ReadingWithAnotherTypeGivesTheDefaultAndRewritingChangesTheType()
    {
        using (var store = new SqlitePreferenceStore(DatabasePath))
        {
            store.SetInt("level", 7);
            store.SetString("name", "7");
            // Values are not converted between types: the integer 7 is not read as a float, nor
            // the string "7" as an integer. The caller's default comes back instead.
            Assert.Equal(2.5f, store.GetFloat("level", 2.5f));
            Assert.Equal("d", store.GetString("level", "d"));
            Assert.Equal(-1, store.GetInt("name", -1));
            Assert.Equal(3, store.GetInt("missing", 3));

            // Writing under an existing key replaces the type along with the value, so the integer
            // read that worked before now gives its default.
            store.SetFloat("level", 1.5f);
            Assert.Equal(-1, store.GetInt("level", -1));
        }

        using var reopened = new SqlitePreferenceStore(DatabasePath);
        Assert.Equal(1.5f, reopened.GetFloat("level"));
        Assert.Equal(-1, reopened.GetInt("level", -1));
        Assert.Equal(-1, reopened.GetInt("name", -1));
    }

    [Fact]
    public void DeletionsReachTheFile()
    {
        using (var store = new SqlitePreferenceStore(DatabasePath))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.DeleteKey("a");
            // Deleting a key that was never set must pass without an exception.
            store.DeleteKey("never-set");
            Assert.False(store.HasKey("a"));
            Assert.True(store.HasKey("b"));
        }

        using (var store = new SqlitePreferenceStore(DatabasePath))
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.GetInt("b"));
            // The write after `DeleteAll` must survive while `b` does not, which shows that the
            // two reach the file in call order.
            store.DeleteAll();
            store.SetInt("c", 3);
        }

        using var reopened = new SqlitePreferenceStore(DatabasePath);
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(3, reopened.GetInt("c"));
    }

    [Fact]
    public async Task AWriteSurvivesTheProcessBeingKilledRightAfterItReturns()
    {
        // Started through `dotnet exec`, this assembly runs `PreferenceWriterProcess.Main`. That
        // method writes only when given exactly four arguments: the switch, the database path, the
        // key and the value.
        var testAssembly = typeof(PreferenceWriterProcess).Assembly.Location;
        // The dotnet command line sets this variable to the host it runs under; without it,
        // `dotnet` is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", testAssembly, PreferenceWriterProcess.Argument, DatabasePath, "countryCode", "NO" })
        {
            start.ArgumentList.Add(argument);
        }

        using var child = Process.Start(start)!;
        try
        {
            // The child prints its signal only after `SetString` has returned, so from here on the
            // write must be durable. The time limit turns a hung child into a failure.
            var said = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal(PreferenceWriterProcess.WrittenSignal, said);
        }
        finally
        {
            // Process.Kill is SIGKILL on Linux: no finaliser, no dispose, no SQLite close.
            child.Kill();
            // Waits until the process is really gone, so it no longer holds the database when the
            // file is reopened. The kill stands in `finally` because the child would otherwise
            // sleep forever after a failed assertion.
            child.WaitForExit();
        }

        // SQLite normally removes the WAL when the last connection closes cleanly, so finding it
        // here shows that the child had no chance to close.
        Assert.True(File.Exists(DatabasePath + "-wal"), "the killed writer should have left its write in the WAL only");
        using var reopened = new SqlitePreferenceStore(DatabasePath);
        Assert.Equal("NO", reopened.GetString("countryCode", "unknown"));
    }

    [Fact]
    public async Task OnceWritingPausesTheWalIsCopiedIntoTheMainFile()
    {
        // The store stays open throughout the polling, so a checkpoint made by closing cannot
        // satisfy the test.
        using var store = new SqlitePreferenceStore(DatabasePath);
        store.SetString("en_matched_level_word", "HARBOR,QUILL");

        // The main file alone (without its WAL) shows whether a checkpoint has run.
        var copy = _folder.File("main-file-only.db");
        var waited = Stopwatch.StartNew();
        while (MainFileValue(copy) != "HARBOR,QUILL")
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "no checkpoint ran after writing stopped");
            await Task.Delay(100);
        }
    }

    /// <summary>
    /// Ways to harm the file: replace it with plain text, overwrite the start of the pages after
    /// the first, or drop its second half.
    /// </summary>
    public enum Damage
    {
        NotADatabase,
        ScribbledPage,
        CutShort,
    }

    [Theory]
    [InlineData(Damage.NotADatabase)]
    [InlineData(Damage.ScribbledPage)]
    [InlineData(Damage.CutShort)]
    public void ADamagedFileIsKeptAsideAndAFreshStoreWorks(Damage damage)
    {
        using var log = new RecordingLogSink();
        // `Damaged` may create a real store at `DatabasePath` and close it again. It has to finish
        // before the harmed bytes are written over that same file.
        var damaged = Damaged(damage);
        File.WriteAllBytes(DatabasePath, damaged);

        using (var store = new SqlitePreferenceStore(DatabasePath))
        {
            Assert.True(store.IsBackedByFile);
            Assert.Equal(0, store.GetInt("coins"));
            store.SetInt("coins", 40);
        }

        // Exactly one file is set aside, byte for byte as it was, so the player's data can still
        // be recovered by hand.
        var keptAside = Assert.Single(Directory.GetFiles(_folder.Path, SqlitePreferenceStore.FileName + ".damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(keptAside));
        Assert.True(log.Contains(LogLevel.Error, DatabasePath));
        using var reopened = new SqlitePreferenceStore(DatabasePath);
        Assert.Equal(40, reopened.GetInt("coins"));
    }

    /// <summary>
    /// The event that gets held-up changes written: another change, nothing but the passing of
    /// time, or closing the store.
    /// </summary>
    public enum SaveMoment
    {
        NextChange,
        ByItself,
        OnClose,
    }

    [Theory]
    [InlineData(SaveMoment.NextChange)]
    [InlineData(SaveMoment.ByItself)]
    [InlineData(SaveMoment.OnClose)]
    public async Task AFileHeldByAnotherCopyKeepsValuesInMemoryAndSavesThemLater(SaveMoment moment)
    {
        using var log = new RecordingLogSink();
        // Not a `using`, since closing is itself one of the cases. With `OnClose` the store is
        // disposed twice, so `Dispose` must tolerate a second call.
        var store = new SqlitePreferenceStore(DatabasePath);
        store.SetInt("before", 1);

        // With pooling off, `Dispose` truly closes the connection, which rolls back its open
        // transaction and frees the lock.
        var otherCopy = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        otherCopy.Open();
        using (var hold = otherCopy.CreateCommand())
        {
            // Takes SQLite's write lock at once, without changing anything, so the store's next
            // write finds the database busy.
            hold.CommandText = "BEGIN IMMEDIATE;";
            hold.ExecuteNonQuery();
        }

        var watch = Stopwatch.StartNew();
        store.SetInt("coins", 99);
        store.DeleteKey("before");
        watch.Stop();

        // Loose on purpose: it only has to show the write gave up instead of waiting seconds for the lock.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"a held file froze the write for {watch.Elapsed}");
        // Reads must already reflect the unsaved set and the unsaved delete, although neither has
        // reached the file.
        Assert.Equal(99, store.GetInt("coins"));
        Assert.False(store.HasKey("before"));
        Assert.True(store.HasUnsavedChanges);
        Assert.True(log.Contains(LogLevel.Warning, DatabasePath));

        switch (moment)
        {
            case SaveMoment.NextChange:
                otherCopy.Dispose();
                // One successful write carries the earlier held-up changes with it, so nothing is
                // left unsaved when the call returns.
                store.SetInt("after", 2);
                Assert.False(store.HasUnsavedChanges);
                break;
            case SaveMoment.ByItself:
                otherCopy.Dispose();
                var waited = Stopwatch.StartNew();
                // No further change is made here; the store has to retry on its own. The limit of
                // 20 seconds only keeps a failure from hanging.
                while (store.HasUnsavedChanges)
                {
                    Assert.True(waited.Elapsed < TimeSpan.FromSeconds(20), "held-up changes were never saved");
                    await Task.Delay(50);
                }

                break;
            case SaveMoment.OnClose:
                // The other copy lets go while this one is quitting; closing waits a little for it.
                var release = Task.Delay(200).ContinueWith(_ => otherCopy.Dispose(), TaskScheduler.Default);
                // Closing begins while the lock is still held, and it is released about 200 ms
                // later. The close must outlast that or 99 would be lost.
                store.Dispose();
                await release;
                break;
        }

        store.Dispose();
        Assert.True(log.Contains(LogLevel.Information, $"Preferences saved to {DatabasePath} again"));
        using var reopened = new SqlitePreferenceStore(DatabasePath);
        Assert.Equal(99, reopened.GetInt("coins"));
        Assert.False(reopened.HasKey("before"));
    }

    [Fact]
    public void AnUnusableFolderFallsBackToMemoryWithAnError()
    {
        using var log = new RecordingLogSink();
        // An ordinary file stands where the path needs a folder, so the database cannot be created
        // there.
        var blocker = _folder.Write("not-a-folder", [1]);
        var path = Path.Combine(blocker, SqlitePreferenceStore.FileName);

        using var store = new SqlitePreferenceStore(path);
        store.SetInt("coins", 5);

        Assert.False(store.IsBackedByFile);
        Assert.Equal(5, store.GetInt("coins"));
        Assert.True(log.Contains(LogLevel.Error, path));
    }

    /// <summary>
    /// Only an absolute XDG value is used; a relative one counts as unset and leads to
    /// `.local/share` under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/home/p/data", "/home/p", "/home/p/data/QuillHarbor")]
    [InlineData(null, "/home/p", "/home/p/.local/share/QuillHarbor")]
    [InlineData("", "/home/p", "/home/p/.local/share/QuillHarbor")]
    [InlineData("relative/data", "/home/p", "/home/p/.local/share/QuillHarbor")]
    public void DataFolderFollowsTheFreeDesktopRule(string? xdgDataHome, string home, string expected) =>
        Assert.Equal(expected, PlayerDataFolder.ForFreeDesktop(xdgDataHome, home));

    /// <summary>
    /// The override is returned as given, with no application folder appended.
    /// </summary>
    [Fact]
    public void DataFolderOverrideWins() =>
        Assert.Equal(_folder.Path, PlayerDataFolder.Locate(_folder.Path));

    /// <summary>
    /// Copies the main file without its WAL and reads the word from the copy. Null means it has not
    /// arrived yet, so the caller polls again.
    /// </summary>
    private string? MainFileValue(string copy)
    {
        File.Copy(DatabasePath, copy, overwrite: true);
        // Pooling is off so that the copy is released on return and the next poll can overwrite
        // it.
        using var connection = new SqliteConnection($"Data Source={copy};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM preferences WHERE key = 'en_matched_level_word';";
        try
        {
            return command.ExecuteScalar() as string;
        }
        catch (SqliteException)
        {
            // Before the first checkpoint the main file may not even hold the table yet.
            return null;
        }
    }

    /// <summary>A real store file with many keys, then harmed the way a disk or a crash of another tool would.</summary>
    private byte[] Damaged(Damage damage)
    {
        if (damage == Damage.NotADatabase)
        {
            return "this was never a database, but it is the player's"u8.ToArray();
        }

        using (var store = new SqlitePreferenceStore(DatabasePath))
        {
            // The values alone come to 500 × 40 = 20,000 characters, more than the 4 × 4,096 =
            // 16,384 bytes required below.
            for (var i = 0; i < 500; i++)
            {
                store.SetString($"en_level_{i}_words", new string('W', 40));
            }
        }

        // Read only after the store is closed, when its changes have been moved from the WAL into
        // the main file.
        var bytes = File.ReadAllBytes(DatabasePath);
        // Must match the page size of the file, or the scribbling below would miss the page
        // headers. 4,096 is SQLite's default.
        const int PageSize = 4096;
        Assert.True(bytes.Length > 4 * PageSize);
        if (damage == Damage.CutShort)
        {
            return bytes[..(bytes.Length / 2)];
        }

        // The B-tree pages after the first: their headers become nonsense while the file header stays valid.
        for (var page = 1; page < bytes.Length / PageSize; page++)
        {
            bytes.AsSpan(page * PageSize, 64).Fill(0xA5);
        }

        return bytes;
    }
}
