/*
 * Pins how SaveEnvelope turns a text, its bytes or a file into a verdict. A table of sound and
 * damaged envelopes, many derived from one good envelope, goes through both the text and the byte
 * reader, which must agree. The other tests fix the exact text the writer produces and the
 * verdicts that come from reading a file, such as Missing or TooLarge.
 */
using System.Text;

namespace Tolvane.Game.Tests.Session;

using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;

/// <summary>The one reader of the save envelope, pinned case by case (the fuzz tests check the loader follows it).</summary>
public class SaveEnvelopeTests
{
    private const string Content = "{\"Gold\":5.0}";

    private static readonly string Hash = SaveEnvelope.Checksum(Content);

    /// <summary>
    /// The cases made from this with Replace rely on its exact spelling: a Replace that finds
    /// nothing leaves a good envelope, and the case then fails on its verdict.
    /// </summary>
    private static readonly string Good = SaveEnvelope.Write(Content, "1.2");

    /// <summary>
    /// A checksum that is absent or a number makes the text NotSave, but a null one is Cracked: it
    /// counts as present and not matching.
    /// </summary>
    public static TheoryData<string, string, SaveVerdict> Texts => new()
    {
        { "nothing", "", SaveVerdict.Empty },
        { "white space", " \n", SaveVerdict.Empty },
        { "cut short", Good[..(Good.Length / 2)], SaveVerdict.Malformed },
        { "not an object", "[1,2]", SaveVerdict.Malformed },
        { "no checksum", "{\"content\":\"{}\",\"version\":\"1\"}", SaveVerdict.NotSave },
        { "a checksum that is a number", $"{{\"content\":\"{{}}\",\"hash\":5,\"version\":\"1\"}}", SaveVerdict.NotSave },
        { "content that is an object", $"{{\"content\":{{}},\"hash\":\"{Hash}\",\"version\":\"1\"}}", SaveVerdict.NotSave },
        { "no version", Good.Replace(",\"version\":\"1.2\"", ""), SaveVerdict.NoVersion },
        { "a null version", Good.Replace("\"1.2\"", "null"), SaveVerdict.NoVersion },
        { "a lower-case checksum", Good.Replace(Hash, Hash.ToLowerInvariant()), SaveVerdict.Cracked },
        { "a null checksum", Good.Replace($"\"{Hash}\"", "null"), SaveVerdict.Cracked },
        { "content changed", Good.Replace("5.0", "6.0"), SaveVerdict.Cracked },
        { "members in another order", $"{{\"version\":\"1.2\",\"hash\":\"{Hash}\",\"content\":\"{Content.Replace("\"", "\\\"")}\"}}", SaveVerdict.Good },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Texts_and_their_bytes_read_alike(string what, string text, SaveVerdict verdict)
    {
        var fromText = SaveEnvelope.Read(text);
        var fromBytes = SaveEnvelope.Read(Encoding.UTF8.GetBytes(text));

        Assert.Equal(verdict, fromText.Verdict);
        Assert.Equal(verdict, fromBytes.Verdict);
        Assert.Equal(verdict == SaveVerdict.Good, fromText.Reason == null);
        // Content is handed out for Good alone; a Cracked envelope has content that parses, yet
        // must give null.
        Assert.Equal(verdict == SaveVerdict.Good ? Content : null, fromBytes.Content);
        Assert.True(verdict == SaveVerdict.Good || fromText.ReasonKey != null, what);
    }

    [Fact]
    public void The_writer_writes_what_the_reader_reads_and_a_byte_order_mark_or_a_numeric_version_reads_too()
    {
        Assert.Equal($"{{\"content\":\"{{\\\"Gold\\\":5.0}}\",\"hash\":\"{Hash}\",\"version\":\"1.2\"}}", Good);
        // EF BB BF is the UTF-8 byte order mark, which the reader has to drop for Text to start
        // with the brace. The checksum covers the content only, so changing the version to the
        // number 12 leaves it valid.
        var envelope = SaveEnvelope.Read([0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Good.Replace("\"1.2\"", "12"))]);
        Assert.Equal(SaveVerdict.Good, envelope.Verdict);
        Assert.Equal("12", envelope.Version);
        Assert.StartsWith("{", envelope.Text);
    }

    [Fact]
    public void A_file_reads_as_missing_unreadable_too_large_or_its_envelope()
    {
        var dir = Directory.CreateTempSubdirectory("tolvane-envelope-").FullName;
        try
        {
            string path = Path.Combine(dir, "save");
            Assert.Equal(SaveVerdict.Missing, SaveEnvelope.ReadFile(path).Verdict);

            File.WriteAllText(path, Good);
            var read = SaveEnvelope.ReadFile(path);
            Assert.Equal(SaveVerdict.Good, read.Verdict);
            Assert.Equal(Encoding.UTF8.GetBytes(Good), read.Bytes);

            // FileShare.None makes the open inside ReadFile fail, which must come back as a
            // verdict with the error's text and not as an exception.
            using (new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None))
            {
                var held = SaveEnvelope.ReadFile(path);
                Assert.Equal(SaveVerdict.Unreadable, held.Verdict);
                Assert.NotNull(held.ReadError);
                Assert.Contains(held.ReadError!, held.Reason);
            }

            // One byte over the limit, reached by setting the length without writing any data.
            using (var file = File.Create(path)) file.SetLength(SaveEnvelope.MaxBytes + 1L);
            var huge = SaveEnvelope.ReadFile(path);
            Assert.Equal(SaveVerdict.TooLarge, huge.Verdict);
            Assert.Null(huge.Bytes);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
