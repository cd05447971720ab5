/*
 * Checks how dictionary entries are read, first from entry text alone and then from files on disk.
 * ParseEntry is given text covering the layouts of several languages and must return the word
 * class, the English senses and a count of examples. Read is given a compressed data file and an
 * index built by the test, whose offsets and lengths are encoded by the Number helper.
 */
using System.IO.Compression;
using System.Text;
using QuillHarbor.Content.Glosses;

namespace QuillHarbor.Content.Tests.Glosses;

public sealed class FreeDictReaderTests
{
    /// <summary>
    /// Expected senses are joined by "|", so "beautiful, fine, handsome, lovely" is one sense and
    /// "run|flow|go" is three. In numbered entries only the text beside a number counts: the Polish
    /// line below it is dropped, and a bare "3." yields no sense. Without numbers the first line is
    /// the translation, which is why the Finnish definition under "apple" is left out.
    /// </summary>
    [Theory]
    [InlineData("Apfel /ˈapfəl/ <masc, n, sg>\n [bot.]  [cook.] apple <n>\n      \"einen Apfel schälen\"  - peel an apple\n see: {Äpfel}\n", "noun", "apple", 1)]
    [InlineData("laufen /lˈaʊfən/ <v, intr>\nrun <v>\n   Synonym: {rennen}\n\n", "verb", "run", 0)]
    [InlineData("beau /bo/ <adj>\nbeautiful, fine, handsome, lovely\n", "adjective", "beautiful, fine, handsome, lovely", 0)]
    [InlineData("lopen /lopən/\n1. run\n2. flow\n3. go\n", "", "run|flow|go", 0)]
    [InlineData("biec /bʲjɛʦ̑/ <v>\n1. lead\nprowadzić w jakimś kierunku\n2. run, trot\nszybko poruszać się na nogach\n", "verb", "lead|run, trot", 0)]
    [InlineData("jabłko /ˈjap.kɔ/ <n>\n1. kneecap\n(potocznie) rzepka\n 3.\nprzedmiot\n4. orb\n", "noun", "kneecap|orb", 0)]
    [InlineData("Gdańsk /ɡdaɲsk/ <pn>\nDanzig\n", "", "Danzig", 0)]
    [InlineData("omena /ˈomena/ <n>\napple\nomenapuussa kasvava pyöreä hedelmä\n", "noun", "apple", 0)]
    public void ReadsClassAndTranslatingLines(string text, string part, string senses, int examples)
    {
        var entry = FreeDictReader.ParseEntry("x", text);
        Assert.Equal(part, entry.PartOfSpeech);
        Assert.Equal(senses.Split('|'), entry.Senses);
        Assert.Equal(examples, entry.Examples);
    }

    [Fact]
    public void ReadsEntriesThroughTheIndex()
    {
        var folder = Directory.CreateTempSubdirectory("meanings-test-").FullName;
        try
        {
            var info = "00-database-info\nA test dictionary\n";
            var pomme = "pomme /pɔm/ <n, fem>\napple\n";
            var courir = "courir /kuʀiʀ/ <v>\nrun\n";
            var data = Encoding.UTF8.GetBytes(info + pomme + courir);
            // Both streams must be closed before Read opens the path, because GZipStream writes
            // its last block and trailer only when disposed.
            using (var file = File.Create(Path.Combine(folder, "t.dict.dz")))
            using (var gzip = new GZipStream(file, CompressionLevel.Optimal))
            {
                gzip.Write(data);
            }

            // Index positions count bytes of the uncompressed UTF-8 data, not characters: "ɔ"
            // takes two bytes, so pomme's entry is 28 bytes long for 27 characters.
            var infoLength = Encoding.UTF8.GetByteCount(info);
            var pommeLength = Encoding.UTF8.GetByteCount(pomme);
            var courirLength = Encoding.UTF8.GetByteCount(courir);
            // The index is in alphabetical order while the data holds pomme first, so an entry is
            // found only by its own offset. The info block is 35 bytes long, so pomme starts at 35
            // ("j") and courir at 35 + 28 = 63 ("/").
            File.WriteAllText(Path.Combine(folder, "t.index"), string.Join('\n',
                $"00-database-info\tA\t{Number(infoLength)}",
                $"courir\t{Number(infoLength + pommeLength)}\t{Number(courirLength)}",
                $"pomme\t{Number(infoLength)}\t{Number(pommeLength)}") + "\n");

            var entries = FreeDictReader.Read(Path.Combine(folder, "t.index"), Path.Combine(folder, "t.dict.dz"));
            // The 00-database-info record describes the dictionary and must not come back as a
            // word.
            Assert.Equal(["courir: verb run", "pomme: noun apple"], entries.Select(e => $"{e.Headword}: {e.PartOfSpeech} {string.Join(",", e.Senses)}"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The index's base-64 numbers (A = 0 … / = 63, most significant first).</summary>
    private static string Number(int value)
    {
        const string Digits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
        var text = string.Empty;
        // Testing after the first pass lets 0 give "A" rather than an empty string. Digits are put
        // in front, so 64 gives "A", then "BA". The value must not be negative.
        do
        {
            text = Digits[value % 64] + text;
            value /= 64;
        }
        while (value > 0);
        return text;
    }
}
