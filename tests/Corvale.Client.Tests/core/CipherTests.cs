/*
 * Checks the message cipher, the file cipher and the LZMA code, mostly against results made
 * outside them: a fixed cipher text and the xz program, which must be installed. The keys are
 * static, so each cipher test sets its own before calling. Files go to the temporary folder of
 * CoreRig.
 */
using System.Diagnostics;

namespace Corvale.Client.Tests;

public class CipherTests : CoreRig
{
    [Fact]
    public void The_message_cipher_matches_a_known_answer_and_never_throws()
    {
        const string FromOpenSsl = "gGsXUNrSy2bXMxDRH4Vy3g==";
        (DataGameParam.PRIVATE_KEY, DataGameParam.IV) = ("abcdefghijklmnop", "1234567890123456");

        Assert.Equal(FromOpenSsl, UtilAesEncrypt.AesEncrypt("héllo 中"));
        Assert.Equal("héllo 中", UtilAesEncrypt.AesDecrypt(FromOpenSsl));
        Assert.Null(UtilAesEncrypt.AesDecrypt("not base 64!"));
        // Valid base 64, but only three bytes, which is less than one AES block.
        Assert.Null(UtilAesEncrypt.AesDecrypt("AAAA"));
    }

    [Fact]
    public void A_file_is_encrypted_only_when_there_is_a_key()
    {
        File.WriteAllText(At("plain"), "secret");
        (UtilCrypto.secret_key, UtilCrypto.Keys) = ("", null);
        UtilCrypto.EncryptFile(At("plain"), At("plain"));
        Assert.Equal("secret", File.ReadAllText(At("plain")));

        (UtilCrypto.secret_key, UtilCrypto.Keys) = ("8 chars and more", Bytes("a vector"));
        UtilCrypto.EncryptFile(At("plain"), At("sealed"));
        // Only the first eight characters of the secret count, as a DES key is eight bytes long.
        Assert.Equal(Bytes("secret"), UtilCrypto.DecryptDES(File.ReadAllBytes(At("sealed")), "8 chars "));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30_000)]
    public void Xz_reads_our_lzma_files_and_we_read_its(int lines)
    {
        var plain = Bytes(string.Concat(Enumerable.Range(0, lines).Select(line => $"line {line * 7919 % 1000}\n")));
        File.WriteAllBytes(At("theirs"), plain);
        UtilCompress.CompressFileLZMA(At("theirs"), At("ours.lzma"));
        // An .lzma header holds one byte of properties and four of dictionary size, then the
        // unpacked length in eight bytes.
        Assert.Equal(plain.Length, BitConverter.ToInt64(File.ReadAllBytes(At("ours.lzma")), 5));

        Xz("--decompress", "--keep", At("ours.lzma"));
        // Without --keep, xz deletes "theirs" once "theirs.lzma" is written, so the file compared
        // below is the one our decoder writes.
        Xz("--compress", At("theirs"));
        UtilCompress.DecompressFileLZMA(At("theirs.lzma"), At("theirs"));
        UtilCompress.DecompressFileLZMA(At("ours.lzma"), At("again"));
        Assert.All(["ours", "theirs", "again"], name => Assert.Equal(plain, File.ReadAllBytes(At(name))));
    }

    [Fact]
    public void A_truncated_lzma_file_fails_and_writes_nothing()
    {
        UtilCompress.CompressFileLZMA(new MemoryStream(Bytes(string.Join(' ', Enumerable.Range(0, 5000)))), At("whole.lzma"));
        Assert.ThrowsAny<Exception>(() => UtilCompress.DecompressFileLZMA(File.ReadAllBytes(At("whole.lzma"))[..^200], At("out")));
        Assert.False(File.Exists(At("out")));
    }

    static void Xz(params string[] arguments)
    {
        using var xz = Process.Start("xz", ["--format=lzma", .. arguments]);
        xz.WaitForExit();
        Assert.Equal(0, xz.ExitCode);
    }
}
