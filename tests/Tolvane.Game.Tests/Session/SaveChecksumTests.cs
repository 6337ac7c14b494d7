/*
 * Checks SaveEnvelope.Checksum against fixed digests and against the system's MD5, with text
 * lengths around MD5's 64-byte blocks.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tolvane.Game.Tests.Session;

using Tolvane.Game.Session;

/// <summary>The save's checksum is MD5 of the content's UTF-8 bytes, as saves written before it expect.</summary>
public class SaveChecksumTests
{
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("12345678901234567890123456789012345678901234567890123456789012345678901234567890", "57EDF4A22BE3C955AC49DA2E2107B67A")]
    public void Known_digests(string text, string digest) => Assert.Equal(digest, SaveEnvelope.Checksum(text));

    [Fact]
    public void Matches_the_system_md5_at_every_length_around_the_block_edges_and_beyond_ascii()
    {
        // The fixed seed gives the same texts on every run, so a failure can be repeated.
        var random = new Random(7);
        foreach (var length in new[] { 1, 55, 56, 57, 63, 64, 65, 119, 120, 127, 128, 129, 1000, 100_003 })
        {
            // Five of the eight characters take one UTF-8 byte, é and ж two and € three, so the
            // bytes hashed can outnumber the characters.
            var text = new string([.. Enumerable.Range(0, length).Select(_ => "aZ9{\"é€ж"[random.Next(8)])]);
            Assert.Equal(Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text))), SaveEnvelope.Checksum(text));
        }
    }
}
