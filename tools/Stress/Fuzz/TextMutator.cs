using System.Text;

namespace Stress.Fuzz;

/// <summary>Damage done to a text or its bytes: cuts, flips, insertions, moved and swapped pieces.</summary>
public sealed class TextMutator(Random rng)
{
    public byte[] Bytes(byte[] original)
    {
        var b = original.ToList();
        switch (rng.Next(7))
        {
            case 0:
                return b.Take(rng.Next(b.Count + 1)).ToArray();
            case 1:
                for (int i = rng.Next(1, 8); i > 0 && b.Count > 0; i--) b[rng.Next(b.Count)] ^= (byte)(1 << rng.Next(8));
                break;
            case 2:
                b.InsertRange(rng.Next(b.Count + 1), RandomBytes(rng.Next(1, 64)));
                break;
            case 3:
                return RandomBytes(rng.Next(0, 512));
            case 4 when b.Count > 8:
                int from = rng.Next(b.Count - 4), len = rng.Next(1, Math.Min(64, b.Count - from));
                var piece = b.GetRange(from, len);
                b.RemoveRange(from, len);
                b.InsertRange(rng.Next(b.Count + 1), piece);
                break;
            case 5:
                // Invalid UTF-8: a lone continuation byte or a cut multi-byte sequence.
                b.Insert(rng.Next(b.Count + 1), rng.Next(2) == 0 ? (byte)0x80 : (byte)0xE2);
                break;
            default:
                b.RemoveRange(0, rng.Next(b.Count + 1) / 2);
                break;
        }

        return b.ToArray();
    }

    public string Text(string original) => Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(original)));

    /// <summary>
    /// A JSON text with half of a surrogate pair escaped into one of its names or texts: valid JSON to the parser,
    /// which throws only once the text is read (no writer makes one, so it is put in by hand).
    /// </summary>
    public string BreakEscape(string json)
    {
        var quotes = new List<int>();
        for (int i = 0; i + 1 < json.Length; i++)
        {
            if (json[i] == '"' && (i == 0 || json[i - 1] is '{' or ',' or ':' or '[')) quotes.Add(i + 1);
        }

        if (quotes.Count == 0) return json;
        int at = quotes[rng.Next(quotes.Count)];
        return json.Insert(at, rng.Next(2) == 0 ? "\\uD800" : "\\uDE34");
    }

    /// <summary>Damage that knows Base64: cuts, re-padding, foreign letters, spaces, the URL alphabet, moved or swapped blocks.</summary>
    public string Base64(string value)
    {
        if (value.Length == 0) return "AAAA";
        var s = new StringBuilder(value);
        switch (rng.Next(10))
        {
            case 0:
                return value[..rng.Next(value.Length)];
            case 1:
                return value.TrimEnd('=') + new string('=', rng.Next(0, 4));
            case 2:
                s[rng.Next(s.Length)] = "!*#é\u0000 -_."[rng.Next(9)];
                break;
            case 3:
                return value.Replace('+', '-').Replace('/', '_');
            case 4:
                // Two characters swapped keep the exclusive-or of the bytes, so the integrity hash still matches.
                int i = rng.Next(s.Length), j = rng.Next(s.Length);
                (s[i], s[j]) = (s[j], s[i]);
                break;
            case 5 when value.Length >= 48:
                // Whole 24-character groups are whole 18-byte runs: the text stays valid Base64 and the blocks move.
                int groups = value.TrimEnd('=').Length / 24;
                if (groups < 2) goto default;
                int a = rng.Next(groups), c = rng.Next(groups);
                string ga = value.Substring(a * 24, 24), gc = value.Substring(c * 24, 24);
                s.Remove(a * 24, 24).Insert(a * 24, gc);
                s.Remove(c * 24, 24).Insert(c * 24, ga);
                break;
            case 6:
                return value + value[..Math.Min(value.Length, 4 * rng.Next(1, 8))];
            case 7:
                s.Insert(rng.Next(s.Length), ' ');
                break;
            case 8:
                return Convert.ToBase64String(RandomBytes(16 * rng.Next(0, 6)));
            default:
                s[rng.Next(s.Length)] = (char)('A' + rng.Next(26));
                break;
        }

        return s.ToString();
    }

    private byte[] RandomBytes(int n)
    {
        var b = new byte[n];
        rng.NextBytes(b);
        return b;
    }
}
