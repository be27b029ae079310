/*
 * Checks that Encryption turns text into Base64 of chained 32-byte blocks and back, and how it
 * reacts to damaged input and to a wrong key.
 */
using Blastgrid.Profile;

namespace Blastgrid.Game.Tests.Profile;

public sealed class EncryptionTests
{
    private const string kKey = "k3y-of-exactly-thirty-two-chars!";
    private const string kIv = "iv.of.exactly.thirty.two.chars.!";

    /// <summary>
    /// The lengths follow from Base64, which writes 4 characters for every 3 bytes begun: 32 bytes
    /// give 44 and 64 bytes give 88. A text that fills its block exactly gets no extra block.
    /// </summary>
    [Theory]
    [InlineData("0", 44)]
    [InlineData("abcdefghijklmnopqrstuvwxyz012345", 44)] // 32 bytes: one block
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456", 88)] // 33 bytes: two blocks
    [InlineData("", 0)]
    [InlineData("Žluťoučký kůň — 勇者", 44)] // 30 bytes of UTF-8
    public void Texts_round_trip_in_whole_32_byte_blocks(string text, int base64Length)
    {
        var cipher = Encryption.Encrypt(text, kKey, kIv);

        Assert.Equal(base64Length, cipher.Length);
        Assert.Equal(text, Encryption.Decrypt(cipher, kKey, kIv));
    }

    [Fact]
    public void Equal_blocks_encrypt_differently_because_blocks_are_chained()
    {
        // 64 letters are two identical plain blocks, so any difference between the two halves
        // comes from chaining.
        var bytes = Convert.FromBase64String(Encryption.Encrypt(new string('a', 64), kKey, kIv));
        Assert.Equal(64, bytes.Length);
        Assert.NotEqual(bytes[..32], bytes[32..]);
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAAA")] // valid Base64, but 3 bytes
    public void Damaged_cipher_text_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => Encryption.Decrypt(text, kKey, kIv));

    [Fact]
    public void A_wrong_key_garbles_instead_of_failing()
    {
        var cipher = Encryption.Encrypt("1234", kKey, kIv);
        Assert.NotEqual("1234", Encryption.Decrypt(cipher, kIv, kKey));
    }
}
