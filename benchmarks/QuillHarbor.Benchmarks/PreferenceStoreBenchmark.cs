using BenchmarkDotNet.Attributes;
using QuillHarbor.Engine.Services.Storage;

namespace QuillHarbor.Benchmarks;

/// <summary>
/// What a preference costs the frame that touches it: a durable write must stay well under a millisecond, a
/// read is a cache lookup. The store file lives in a temp folder on the same disk the player's would.
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmark
{
    private string _folder = string.Empty;
    private SqlitePreferenceStore _store = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "quillharbor-bench", Guid.NewGuid().ToString("N"));
        _store = SqlitePreferenceStore.OpenInFolder(_folder);
        for (var i = 0; i < 200; i++)
        {
            _store.SetInt($"en_key_{i}", i);
        }

        _store.SetString("en_matched_level_word", "HARBOR,QUILL,SEA");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void WriteInt() => _store.SetInt("coins", ++_next);

    [Benchmark]
    public void WriteFloat() => _store.SetFloat("hint_cost_factor", ++_next * 0.5f);

    [Benchmark]
    public void WriteWordList() => _store.SetString("en_matched_level_word", (++_next & 1) == 0 ? "HARBOR,QUILL,SEA" : "HARBOR,QUILL,SEA,INK");

    [Benchmark]
    public void WriteUnchangedValue() => _store.SetInt("en_key_7", 7);

    [Benchmark]
    public int ReadInt() => _store.GetInt("en_key_42");

    [Benchmark]
    public string ReadText() => _store.GetString("en_matched_level_word");
}
