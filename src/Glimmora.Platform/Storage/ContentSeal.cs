using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Glimmora.Platform.Storage;

/// <summary>
/// A checksum of a JSON file's content, kept in the file as its last member, <c>"checksum":"…"</c>, over every
/// byte before that member. A file that parses but was damaged (a flipped bit, a key gone) no longer passes as
/// good; a file written before files were sealed has no such member and still reads.
/// </summary>
public static class ContentSeal
{
    private const string Member = "\"checksum\":\"";
    private const int DigestBytes = 16;
    private const int HexLength = DigestBytes * 2;

    // The member, its digits, the closing quote and brace.
    private const int SuffixLength = 12 + HexLength + 2;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>What reading a file's seal found.</summary>
    public enum State
    {
        /// <summary>No seal: a file from before seals, read as it is.</summary>
        Absent,

        /// <summary>The seal matches the content.</summary>
        Good,

        /// <summary>The content is not what was sealed.</summary>
        Broken,
    }

    /// <summary>The JSON object <paramref name="json"/> with its seal as the last member.</summary>
    public static byte[] Seal(ReadOnlySpan<byte> json)
    {
        var close = json.LastIndexOf((byte)'}');
        if (close < 0)
            throw new ArgumentException("The content is not a JSON object.", nameof(json));
        var buffer = new ArrayBufferWriter<byte>(close + SuffixLength + 1);
        buffer.Write(json[..close]);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        AppendSeal(buffer, hash, buffer.WrittenSpan, separator: json[..close].TrimEnd(" \r\n\t"u8) is not [.., (byte)'{']);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Ends the object in <paramref name="buffer"/>, whose members are all written (its closing brace not yet),
    /// with the seal of every byte so far: the separator, the member and the brace. Allocates nothing.
    /// </summary>
    public static void Close(ArrayBufferWriter<byte> buffer, IncrementalHash hash) =>
        AppendSeal(buffer, hash, buffer.WrittenSpan, separator: true);

    /// <summary>Checks the seal of <paramref name="text"/>; <paramref name="content"/> is the object without it.</summary>
    public static State Open(string text, out string content)
    {
        content = text;
        var trimmed = text.AsSpan().TrimEnd();
        var start = trimmed.Length - SuffixLength;
        if (start < 1 || !trimmed[start..].StartsWith(Member, StringComparison.Ordinal) || !trimmed.EndsWith("\"}", StringComparison.Ordinal))
            return State.Absent;
        var body = trimmed[..start];
        var stored = trimmed.Slice(start + Member.Length, HexLength);
        Span<char> expected = stackalloc char[HexLength];
        Digest(Utf8.GetBytes(body.ToString()), expected);
        if (!stored.SequenceEqual(expected))
            return State.Broken;
        content = string.Concat(body.TrimEnd(',').TrimEnd(), "}");
        return State.Good;
    }

    // The digest is taken before anything is written, so the body may be the buffer's own content.
    private static void AppendSeal(IBufferWriter<byte> to, IncrementalHash hash, ReadOnlySpan<byte> body, bool separator)
    {
        hash.AppendData(body);
        if (separator)
            hash.AppendData(","u8);
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        hash.GetHashAndReset(digest);
        Span<byte> suffix = stackalloc byte[SuffixLength + 1];
        var at = 0;
        if (separator)
            suffix[at++] = (byte)',';
        Encoding.ASCII.GetBytes(Member, suffix[at..]);
        at += Member.Length;
        Span<char> hex = stackalloc char[HexLength];
        Convert.TryToHexStringLower(digest[..DigestBytes], hex, out _);
        at += Encoding.ASCII.GetBytes(hex, suffix[at..]);
        suffix[at++] = (byte)'"';
        suffix[at++] = (byte)'}';
        to.Write(suffix[..at]);
    }

    private static void Digest(ReadOnlySpan<byte> body, Span<char> hex)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(body, hash);
        Convert.TryToHexStringLower(hash[..DigestBytes], hex, out _);
    }
}
