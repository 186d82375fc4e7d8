using System.Buffers;
using System.Text;
using Microsoft.Extensions.Primitives;

namespace Nebrix.Backend;

/// <summary>
/// Reads a URL-encoded body as it arrives and decodes it as it goes, so that a field is refused the moment it runs past its
/// bound, with no more of it held than that bound. Each value is held once as its string, and while it arrives in an array
/// that is lent again to the next body.
/// </summary>
/// <remarks>
/// It reads as the framework's form reader did: "+" is a blank, "%" and two hexadecimal digits a byte of UTF-8, and any other
/// "%" itself; fields are parted by "&amp;" and a name from its value by the first "=", so that a name runs on across an
/// "&amp;" until one comes, and a name at the end with no "=" is no field; a field may be repeated, in any case of its
/// letters.
/// </remarks>
internal static class FormBody
{
    /// <summary>The longest name of a field, far longer than any that the game sends.</summary>
    public const int LongestName = 64;

    /// <summary>A request has a few short fields and at most one document; a repeated one counts each time.</summary>
    public const int MostValues = 32;

    /// <summary>Read from the body at a time: small enough to stay off the runtime's heap of large objects.</summary>
    private const int Piece = 1 << 14;

    /// <summary>
    /// The arrays that words are read into, the longest of them as long as the longest document. They are lent from here
    /// rather than the runtime's shared pool, which keeps a few for each processor and would soon hold one of each length
    /// for each of them.
    /// </summary>
    private static readonly ArrayPool<char> Texts = ArrayPool<char>.Create(1 << 22, LentAtOnce);

    /// <summary>As many as long bodies are read at once, and a few more.</summary>
    private const int LentAtOnce = 4;

    /// <param name="longest">The most characters that a field of each name may hold once decoded.</param>
    /// <exception cref="InvalidDataException">A name is too long, or there are too many fields.</exception>
    /// <exception cref="TooLong">A value runs past its bound; the rest of the body is left unread.</exception>
    public static async Task<Dictionary<string, StringValues>> Read(Stream body, Func<string, int> longest,
        CancellationToken cancellation)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Piece);
        try
        {
            var fields = new Fields();
            using var word = new Word();
            string? name = null;
            var bound = LongestName;
            int count;
            while ((count = await body.ReadAsync(bytes.AsMemory(0, Piece), cancellation)) > 0)
            {
                foreach (var letter in bytes.AsSpan(0, count))
                {
                    if (name is null && letter == '=')
                    {
                        name = word.End(LongestName, name: "");
                        bound = longest(name);
                    }
                    else if (name is not null && letter == '&')
                    {
                        fields.Add(name, word.End(bound, name));
                        (name, bound) = (null, LongestName);
                    }
                    else
                    {
                        word.Add(letter);
                        if (word.Passes(bound)) throw name is null ? new InvalidDataException() : new TooLong(name);
                    }
                }
            }
            // What trails the last "&" is a field too if it has its "="; a name alone at the end is no field.
            if (name is not null) fields.Add(name, word.End(bound, name));
            return fields.All;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private sealed class Fields
    {
        private int values;

        /// <summary>Named as the framework names them, whatever the case of their letters.</summary>
        public Dictionary<string, StringValues> All { get; } = new(StringComparer.OrdinalIgnoreCase);

        public void Add(string name, string value)
        {
            if (++values > MostValues) throw new InvalidDataException();
            All[name] = All.TryGetValue(name, out var earlier) ? StringValues.Concat(earlier, value) : value;
        }
    }

    /// <summary>A value that runs past the bound of its field.</summary>
    public sealed class TooLong(string field) : Exception($"\"{field}\" is longer than it may be")
    {
        public string Field { get; } = field;
    }

    /// <summary>One name or value as it arrives: its bytes a few at a time, and its text in pieces.</summary>
    /// <remarks>
    /// Bytes sent as they are and bytes sent escaped are decoded apart, as the framework did: the first as the text of the
    /// body, where a byte that is no UTF-8 is a replacement character; the second as the escapes of a web address, where an
    /// escape that makes no character is kept as it came.
    /// </remarks>
    private sealed class Word : IDisposable
    {
        private const int Pending = 1 << 12;

        private readonly Decoder decoder = Encoding.UTF8.GetDecoder();
        private readonly byte[] plain = new byte[Pending];

        // A character may be completed by bytes held back from the last time.
        private readonly char[] decoded = new char[Pending + 4];

        private readonly byte[] unescaped = new byte[Pending];

        /// <summary>The two digits of each unescaped byte as they came, to be given back if it makes no character.</summary>
        private readonly (byte, byte)[] digits = new (byte, byte)[Pending];

        /// <summary>
        /// The text so far, in an array lent by the runtime and given back when the body has been read, so that a document
        /// refused for its length leaves nothing behind to be collected, and the next one is read into the same array.
        /// </summary>
        private char[] text = Texts.Rent(Pending);

        private int length, plainHeld, unescapedHeld;

        /// <summary>Whether the decoder may still hold the first bytes of a character sent as it is.</summary>
        private bool isPlainOpen;

        /// <summary>How far into an escape: none, "%", or "%" and its first digit, which is kept as it came.</summary>
        private int escaped;

        private byte first;

        /// <summary>
        /// The most characters that the bytes so far can make once decoded: a byte sent as it is makes at most one, an escaped
        /// one at most the three that it came as, a "%" and a digit two, and the decoder may hold the first bytes of one more.
        /// </summary>
        private int Most => length + plainHeld + 3 * unescapedHeld + escaped + (isPlainOpen ? 3 : 0);

        /// <summary>
        /// Whether the characters decoded so far run past the bound. Bytes are decoded a buffer at a time, and only when they
        /// could make the word pass its bound are they decoded at once, so that a word of any characters, a euro sign or an emoji
        /// as much as a letter, may run to its bound, and is refused as soon as it runs past.
        /// </summary>
        public bool Passes(int bound)
        {
            if (Most <= bound) return false;
            DecodeUnescaped(isEnd: false);
            DecodePlain(flush: false);
            return length > bound;
        }

        public void Add(byte letter)
        {
            if (escaped == 0)
            {
                if (letter == '%') escaped = 1;
                else HoldPlain(letter == '+' ? (byte)' ' : letter);
                return;
            }
            var digit = HexDigit(letter);
            if (digit < 0)
            {
                // Not an escape after all: the "%" and what followed it stand for themselves.
                Unescape();
                Add(letter);
            }
            else if (escaped == 1) (escaped, first) = (2, letter);
            else
            {
                escaped = 0;
                HoldUnescaped((byte)(HexDigit(first) << 4 | digit), (first, letter));
            }
        }

        /// <summary>The word's text, and a fresh start for the next one.</summary>
        /// <exception cref="TooLong">The text, completed, runs past the bound.</exception>
        public string End(int bound, string name)
        {
            Unescape();
            DecodeUnescaped(isEnd: true);
            DecodePlain(flush: true);
            if (length > bound) throw name == "" ? new InvalidDataException() : new TooLong(name);
            var word = new string(text, 0, length);
            length = 0;
            return word;
        }

        public void Dispose() => Texts.Return(text);

        private void Append(ReadOnlySpan<char> characters)
        {
            if (length + characters.Length > text.Length)
            {
                var larger = Texts.Rent(Math.Max(2 * text.Length, length + characters.Length));
                text.AsSpan(0, length).CopyTo(larger);
                Texts.Return(text);
                text = larger;
            }
            characters.CopyTo(text.AsSpan(length));
            length += characters.Length;
        }

        private void Unescape()
        {
            if (escaped == 0) return;
            HoldPlain((byte)'%');
            if (escaped == 2) HoldPlain(first);
            escaped = 0;
        }

        private void HoldPlain(byte letter)
        {
            DecodeUnescaped(isEnd: true);
            if (plainHeld == Pending) DecodePlain(flush: false);
            plain[plainHeld++] = letter;
            isPlainOpen = true;
        }

        private void HoldUnescaped(byte letter, (byte, byte) sent)
        {
            DecodePlain(flush: true);
            if (unescapedHeld == Pending) DecodeUnescaped(isEnd: false);
            (unescaped[unescapedHeld], digits[unescapedHeld]) = (letter, sent);
            unescapedHeld++;
        }

        private void DecodePlain(bool flush)
        {
            if (!isPlainOpen) return;
            var count = decoder.GetChars(plain, 0, plainHeld, decoded, 0, flush);
            Append(decoded.AsSpan(0, count));
            (plainHeld, isPlainOpen) = (0, !flush);
        }

        /// <param name="isEnd">No more escapes follow, so that a character they leave unfinished is never finished.</param>
        private void DecodeUnescaped(bool isEnd)
        {
            if (unescapedHeld == 0) return;
            Span<char> character = stackalloc char[2];
            var at = 0;
            while (at < unescapedHeld)
            {
                var status = Rune.DecodeFromUtf8(unescaped.AsSpan(at, unescapedHeld - at), out var rune, out var used);
                if (status == OperationStatus.Done) Append(character[..rune.EncodeToUtf16(character)]);
                else if (status == OperationStatus.NeedMoreData && !isEnd) break;
                else
                {
                    foreach (var (high, low) in digits.AsSpan(at, used)) Append(['%', (char)high, (char)low]);
                }
                at += used;
            }
            unescaped.AsSpan(at, unescapedHeld - at).CopyTo(unescaped);
            digits.AsSpan(at, unescapedHeld - at).CopyTo(digits);
            unescapedHeld -= at;
        }

        private static int HexDigit(byte letter) => letter switch
        {
            >= (byte)'0' and <= (byte)'9' => letter - '0',
            >= (byte)'a' and <= (byte)'f' => letter - 'a' + 10,
            >= (byte)'A' and <= (byte)'F' => letter - 'A' + 10,
            _ => -1,
        };
    }
}
