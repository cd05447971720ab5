/*
 * Checks how level text and chapter JSON turn into numbered levels, series and chapters, and how
 * the password-protected archives that hold them are read or refused. The catalogue tests fill a
 * CatalogueFixture first and then call Build, which loads the levels and the chapters and hands
 * both back with the language service. After Build, a new language reloads the catalogue by
 * itself, while changed chapter data needs a call to CreaterWordChapterArray. The archive tests
 * skip the catalogue and call UnzipFile or DecryptFile directly, to tell a refused archive from
 * one that is merely empty.
 */
using QuillHarbor.Data;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Settings;

namespace QuillHarbor.Tests.Data;

public sealed class CatalogueTests
{
    [Fact]
    public void Level_lines_give_numbered_levels_with_words_and_title_and_blank_lines_do_not_count()
    {
        // The text mixes \r\n, \n and \r because each must end a line. Within a line, words are
        // split at semicolons and the title follows the first #; a further # piece is dropped, so
        // "SUN;MOON#Sky#ignored" is titled Sky. It is numbered 2 despite the blank lines before
        // it.
        var fixture = new CatalogueFixture()
            .WithLevels("en", "\r\nCAT;DOG;BIRD#Garden\r\n\r\n\nSUN;MOON#Sky#ignored\r\rTREE;;LEAF#Wood\n");
        var (_, levels, _) = fixture.Build();

        Assert.Equal(3, levels.allLevelsData.Count);
        var first = levels.allLevelsData[0];
        Assert.Equal((1, "Garden"), (first.order, first.LevelName));
        Assert.Equal(["CAT", "DOG", "BIRD"], first.puzzleItems);
        Assert.Equal((2, "Sky"), (levels.allLevelsData[1].order, levels.allLevelsData[1].LevelName));
        // No trimming: an empty piece stays an empty word.
        Assert.Equal(["TREE", "", "LEAF"], levels.allLevelsData[2].puzzleItems);
    }

    [Fact]
    public void Chapters_are_cut_back_to_whole_chapters_the_level_file_covers()
    {
        // 2080 levels described, 1760 loaded: ten chapters of 160, one of 150 ending at 1750, one of 160
        // straddling 1760 (1751..1910) and a last one of 170.
        var chapters = Enumerable.Range(0, 11).Select(_ => new[] { 80, 80 }).ToList();
        // Ten chapters of 160 end at level 1600, so this one covers 1601 to 1750 and pushes the
        // eleventh chapter of 160 to 1751..1910. Of the 13 chapters described, the last two reach
        // past 1760 and must go.
        chapters.Insert(10, [100, 50]);
        chapters.Add([170]);
        Assert.Equal(2080, chapters.Sum(c => c.Sum()));
        var fixture = new CatalogueFixture()
            .WithLevels("en", CatalogueFixture.Lines(1760))
            .WithChapters(("en", CatalogueFixture.ChapterJson([.. chapters])));
        var (_, levels, chapterData) = fixture.Build();

        Assert.Equal(1760, levels.allLevelsData.Count);
        Assert.Equal(11, chapterData.allChapters.Count);
        Assert.Equal(1750, chapterData.allChapters[^1].lastLevelAtChapter);
        Assert.All(chapterData.allChapters, c => Assert.True(c.lastLevelAtChapter <= 1760));
        Assert.Equal(Enumerable.Range(0, 11), chapterData.allChapters.Select(c => c.indexOfAllChapter));
        // Index 1754 is level 1755: it is loaded, but its chapter was dropped, so its series falls
        // back to the first series of the first chapter.
        var levelPastCut = levels.allLevelsData[1754];
        Assert.Same(chapterData.allChapters[0].wordSeriesInChapter[0], levelPastCut.Series);
    }

    [Fact]
    public void Series_and_chapter_navigation_with_an_empty_series()
    {
        // Each array is a chapter and each number the size of a series, so the series here cover
        // levels 1..3, none, 4..5 and, in chapter 2, 6..10.
        var fixture = new CatalogueFixture()
            .WithLevels("en", CatalogueFixture.Lines(10))
            .WithChapters(("en", CatalogueFixture.ChapterJson([3, 0, 2], [5])));
        var (_, levels, chapters) = fixture.Build();

        var empty = chapters.allChapters[0].wordSeriesInChapter[1];
        // An empty series ends one level before it starts, so no level number can lie in its
        // range.
        Assert.Equal((4, 3), (empty.firstLevelAtSet, empty.lastLevelAtSet));
        Assert.Equal(3, chapters.allChapters[0].wordSeriesInChapter.Count);
        Assert.All(levels.allLevelsData, l => Assert.NotSame(empty, l.Series));

        // Level 4 is also the first level of the empty series, so a lookup by first level alone
        // would give S1.2 here.
        Assert.Equal("S1.3", levels.allLevelsData[3].Series!.name);
        Assert.Equal("S2.1", levels.allLevelsData[5].Series!.name);
        Assert.Same(chapters.allChapters[1], levels.allLevelsData[9].Series!.Chapter);
        Assert.Equal("Chapter 1", empty.wordChapterName);
        Assert.Equal((6, 10), (chapters.allChapters[1].firstLevelAtChapter, chapters.allChapters[1].lastLevelAtChapter));
    }

    [Fact]
    public void A_level_beyond_the_chapters_gets_the_first_series_without_keeping_it()
    {
        var fixture = new CatalogueFixture()
            .WithLevels("en", CatalogueFixture.Lines(4))
            .WithChapters(("en", CatalogueFixture.ChapterJson([2])));
        var (_, levels, chapters) = fixture.Build();
        var outside = levels.allLevelsData[3];
        // The chapters cover levels 1 and 2 only. Reading Series for level 4 is also what would
        // store the fallback if it were kept.
        Assert.Same(chapters.allChapters[0].wordSeriesInChapter[0], outside.Series);

        // Not kept: once the chapters cover it (here after a rebuild with a longer file) it finds its own series.
        fixture.WithChapters(("en", CatalogueFixture.ChapterJson([2], [2])));
        // WithChapters only swaps the source data, so the chapters must be rebuilt by hand. The
        // level object stays the same one, which is why a stored fallback would show up in the
        // next check.
        chapters.CreaterWordChapterArray();
        Assert.Equal("S2.1", outside.Series!.name);
    }

    [Theory]
    [InlineData(LanguageType.EN, 2080)]
    [InlineData(LanguageType.DE, 1760)]
    [InlineData(LanguageType.RU, 1760)]
    [InlineData(LanguageType.JP, 1760)]
    public void MaxLevel_is_fixed_by_language(LanguageType language, int expected)
    {
        // Three loaded levels are far from either expected number, which proves that MaxLevel does
        // not count the list.
        var fixture = new CatalogueFixture().WithLevels("en", CatalogueFixture.Lines(3));
        var (service, levels, _) = fixture.Build();
        service.CurrentLanguage = language;
        Assert.Equal(expected, levels.MaxLevel);
    }

    [Fact]
    public void A_language_change_rebuilds_levels_before_chapters()
    {
        var fixture = new CatalogueFixture()
            .WithLevels("en", CatalogueFixture.Lines(4))
            .WithLevels("de", CatalogueFixture.Lines(6, "D"))
            .WithChapters(("en", CatalogueFixture.ChapterJson([4])), ("de", CatalogueFixture.ChapterJson([3], [3])));
        var (service, levels, chapters) = fixture.Build();
        // The list is held across the switch because the reload must refill this same instance;
        // code that keeps a reference to it then sees the new levels.
        var levelList = levels.allLevelsData;

        service.CurrentLanguage = LanguageType.DE;

        Assert.Same(levelList, levels.allLevelsData);
        Assert.Equal(6, levels.allLevelsData.Count);
        Assert.Equal("D1A", levels.allLevelsData[0].puzzleItems[0]);
        // The German chapters need 6 levels: they only survive the coverage check if levels were rebuilt first.
        Assert.Equal(2, chapters.allChapters.Count);
    }

    [Fact]
    public void An_unknown_language_reads_the_english_files()
    {
        var fixture = new CatalogueFixture()
            .WithLevels("en", CatalogueFixture.Lines(2))
            .WithChapters(("en", CatalogueFixture.ChapterJson([2])));
        var (service, levels, chapters) = fixture.Build();
        service.CurrentLanguage = (LanguageType)42;
        Assert.Equal(2, levels.allLevelsData.Count);
        Assert.Single(chapters.allChapters);
    }

    [Fact]
    public void An_empty_level_archive_gives_no_levels_and_no_log_line()
    {
        var fixture = new CatalogueFixture().WithArchive("Data/Level/en_level", []);
        // The capture has to exist before Build, since that is when the archive is read and a line
        // could be logged.
        using var log = new LogCapture();
        var (_, levels, _) = fixture.Build();
        Assert.Empty(levels.allLevelsData);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("ZipUtility", StringComparison.Ordinal));

        var text = string.Empty;
        // An archive without entries counts as read: the result is true with empty text, unlike a
        // refused archive, which gives false.
        Assert.True(fixture.Archives().UnzipFile("Data/Level/en_level", ref text));
        Assert.Equal(string.Empty, text);
    }

    [Fact]
    public void A_first_entry_without_a_name_fails()
    {
        // The writer refuses empty names, so the one-letter name of the first local header is cut out.
        var archive = Content.Archives.ProtectedArchiveWriter.Build([("X", "CAT;DOG#Pets")], CatalogueFixture.Password);
        const int NameLengthOffset = 26;
        const int NameOffset = 30;
        // In a zip local header the name length is a two-byte little-endian number at offset 26,
        // and the name starts at offset 30. For a one-letter name only the low byte is set, so
        // clearing it makes the length 0. Byte 30 is then left out below so that the entry's data
        // still follows the header directly.
        archive[NameLengthOffset] = 0;
        var fixture = new CatalogueFixture();
        fixture.Resources.Add("Data/Level/en_level", [.. archive[..NameOffset], .. archive[(NameOffset + 1)..]]);
        var (_, levels, _) = fixture.Build();
        Assert.Empty(levels.allLevelsData);
        var text = string.Empty;
        // The level list alone cannot tell this failure from an empty archive, so the return value
        // is checked too.
        Assert.False(fixture.Archives().UnzipFile("Data/Level/en_level", ref text));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Data/Level/xx_level")]
    public void Missing_paths_and_bytes_fail_without_text(string? path)
    {
        var tool = new CatalogueFixture().Archives();
        var text = string.Empty;
        Assert.False(tool.UnzipFile(path, ref text));
        // The casts pick the overload, as a bare null would fit more than one.
        Assert.False(tool.UnzipFile((byte[]?)null, ref text));
        Assert.False(tool.UnzipFile((Stream?)null, ref text));
        Assert.Equal(string.Empty, text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_archive_stream_is_closed_whether_it_is_read_or_refused(bool seekable)
    {
        var fixture = new CatalogueFixture().WithLevels("en", "CAT;DOG#Garden");
        var stream = new ClosingWatch(fixture.Resources.LoadBytes("Data/Level/en_level")!, seekable);
        var text = string.Empty;
        using var log = new LogCapture();
        // A stream that cannot seek is refused, so the flag is also the expected result.
        Assert.Equal(seekable, fixture.Archives().UnzipFile(stream, ref text));
        Assert.Equal(seekable ? "CAT;DOG#Garden" : string.Empty, text);
        Assert.Equal(!seekable, log.Has(LogLevel.Error, "[ZipUtility.UnzipFile]: "));
        // UnzipFile takes over the stream it is given and closes it on failure as well, so the
        // test does not dispose it.
        Assert.True(stream.Closed);
    }

    /// <summary>
    /// Wraps the bytes in a stream that remembers being closed and, when seekable is false, reports
    /// that it cannot seek and throws if its position is set.
    /// </summary>
    private sealed class ClosingWatch(byte[] bytes, bool seekable) : MemoryStream(bytes)
    {
        public bool Closed { get; private set; }

        public override bool CanSeek => seekable && base.CanSeek;

        public override long Position
        {
            get => base.Position;
            set => base.Position = seekable ? value : throw new NotSupportedException("This stream cannot seek.");
        }

        protected override void Dispose(bool disposing)
        {
            // Close and Dispose both end up in this overload, so either way of closing the stream
            // is noticed.
            Closed = true;
            base.Dispose(disposing);
        }
    }

    [Fact]
    public void A_wrong_password_is_logged_and_gives_empty_text_for_every_header()
    {
        // The encryption header is random, and about one header in 256 passes the one-byte password check;
        // those fail later inside the decompressor. Many archives make sure both paths are met.
        var tool = new CatalogueFixture().Archives("wrong-pass-1");
        using var log = new LogCapture();
        // At one header in 256, 600 archives give about 2.3 on average that pass the password
        // check. Each is built inside the loop to draw a new header.
        for (var k = 0; k < 600; k++)
        {
            var archive = Content.Archives.ProtectedArchiveWriter.Build([("en_level", CatalogueFixture.Lines(3))], CatalogueFixture.Password);
            var text = string.Empty;
            Assert.False(tool.UnzipFile(archive, ref text));
            Assert.Equal(string.Empty, text);
        }

        // Both failure paths must log exactly one error per archive, so the count equals the
        // number of rounds.
        Assert.Equal(600, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.StartsWith("[ZipUtility.UnzipFile]: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_damaged_chapter_archive_is_raised_with_its_cause_and_the_game_keeps_an_empty_map()
    {
        var archive = Content.Archives.ProtectedArchiveWriter.Build([("chapters_en.json", "[]")], CatalogueFixture.Password);
        archive[^30] ^= 0x5A;
        var wrongKey = Content.Archives.ProtectedArchiveWriter.Build([("chapters_en.json", "[]")], "another-key1");

        var error = Assert.Throws<DataFileReadException>(() =>
            DecryptLevelDataTool.DecryptFile(new MemoryStream(wrongKey), "chapters_en.json", CatalogueFixture.Password));
        Assert.Equal("文件读取发生错误", error.Message);
        Assert.NotNull(error.InnerException);

        // Only the chapter archive has a different password, so the levels still load. DecryptFile
        // raises the error, but Build must come through with an empty chapter list and the message
        // in the log.
        var fixture = new CatalogueFixture()
            .WithLevels("en", CatalogueFixture.Lines(2))
            .WithArchive(ChapterData.ChapterFilePath, [("chapters_en.json", CatalogueFixture.ChapterJson([2]))], "another-key1");
        using var log = new LogCapture();
        var (_, _, chapters) = fixture.Build();
        Assert.Empty(chapters.allChapters);
        Assert.True(log.Has(LogLevel.Error, "文件读取发生错误"));
    }

    [Fact]
    public void The_chapter_entry_is_found_by_exact_name_or_none()
    {
        // The differently cased name comes first, so a lookup that ignores case would return
        // "wrong case". The repeated name at the end shows that the first exact match wins.
        var archive = Content.Archives.ProtectedArchiveWriter.Build(
            [("Chapters_en.json", "wrong case"), ("chapters_de.json", "german"), ("chapters_en.json", "english"), ("chapters_en.json", "second")],
            CatalogueFixture.Password);
        Assert.Equal("english", DecryptLevelDataTool.DecryptFile(new MemoryStream(archive), "chapters_en.json", CatalogueFixture.Password));
        // A missing entry in a readable archive gives null, whereas an archive that cannot be read
        // raises an exception.
        Assert.Null(DecryptLevelDataTool.DecryptFile(new MemoryStream(archive), "chapters_fr.json", CatalogueFixture.Password));
    }

    [Fact]
    public void The_archive_password_comes_from_the_build_settings()
    {
        Assert.Equal("abc", ArchivePassword.Parse("""{"ArchivePassword":"abc","Other":1}"""));
        using var log = new LogCapture();
        Assert.Equal(string.Empty, ArchivePassword.Parse("""{"Other":1}"""));
        Assert.Equal(string.Empty, ArchivePassword.Parse("not json"));
        Assert.Equal(string.Empty, ArchivePassword.Parse(null));
        // A missing property, malformed JSON and null each log one error; the successful parse ran
        // before the capture began.
        Assert.Equal(3, log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}
