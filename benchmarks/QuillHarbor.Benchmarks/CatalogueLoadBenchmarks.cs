/*
 * Loads the synthetic catalogue once through the real data classes, then times each archive's load
 * again on the same objects. ChapterData is built on the LevelData instance, so the levels come
 * first.
 */
using BenchmarkDotNet.Attributes;
using QuillHarbor.Data;
using QuillHarbor.Engine.Services.Storage;
using QuillHarbor.Settings;

namespace QuillHarbor.Benchmarks;

/// <summary>Reading and building a 2080-level catalogue: the level archive, then the chapter archive.</summary>
[MemoryDiagnoser]
public class CatalogueLoadBenchmarks
{
    private LevelData _levels = null!;
    private ChapterData _chapters = null!;

    [GlobalSetup]
    public void Setup()
    {
        var resources = CatalogueLoadFixture.Resources();
        var language = new LanguageService(resources, new MemoryPreferenceStore());
        var archives = new DecryptLevelDataTool(resources, CatalogueLoadFixture.Password);
        _levels = new LevelData(language, archives);
        _chapters = new ChapterData(language, archives, _levels);
        _chapters.Start();
        // A load that leaves the lists short would still give plausible timings, so the run stops
        // unless all 2080 levels and at least one chapter are present.
        if (_levels.allLevelsData.Count != CatalogueLoadFixture.LevelCount || _chapters.allChapters.Count == 0)
        {
            throw new InvalidOperationException("the synthetic catalogue did not load");
        }
    }

    [Benchmark]
    public int LevelArchive()
    {
        _levels.CreaterWordLevelArray();
        return _levels.allLevelsData.Count;
    }

    [Benchmark]
    public int ChapterArchive()
    {
        _chapters.CreaterWordChapterArray();
        return _chapters.allChapters.Count;
    }
}
