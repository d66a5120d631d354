using System.Text;

namespace Sniper.Content.Tests.Fuzz;

/// <summary>
/// A plain mutator: each input is a seed file changed in one to four places (bytes flipped, inserted,
/// deleted or repeated, the text cut short, or a token that readers choke on spliced in). The same
/// seed number gives the same inputs.
/// </summary>
public sealed class Mutator(IReadOnlyList<byte[]> seeds, int seed)
{
    private static readonly byte[][] Tokens = [.. new[]
    {
        "\\ud800", "\\udc00x", "\"", "'", "{", "}", "[", "]", ",", ":", "null", "true", "-1", "0", "2147483648",
        "-2147483649", "1e999", "NaN", "INF", "-INF", "1.5", "\n", "\r\n", "\t", "\u0000", "\u0007", "<", ">", "</",
        "<!DOCTYPE x [<!ENTITY a \"aaaa\">]>", "&a;", "<SaveState>", "]]>", "#", " press ", " key down ", " 99999999999999999999 ",
        "\"ints\"", "\"save\"", "\"kind\"", "\"maps\"", "\u00e9", "\ud83d\ude00",
    }.Select(Encoding.UTF8.GetBytes)];

    private readonly Random random = new(seed);

    public byte[] Next()
    {
        var data = new List<byte>(seeds[random.Next(seeds.Count)]);
        int changes = 1 + random.Next(4);
        for (int i = 0; i < changes; i++) Change(data);
        return [.. data];
    }

    private void Change(List<byte> data)
    {
        int at = random.Next(data.Count + 1);
        switch (random.Next(7))
        {
            case 0 when at < data.Count: data[at] ^= (byte)(1 << random.Next(8)); break;
            case 1: data.Insert(at, (byte)random.Next(256)); break;
            case 2 when at < data.Count: data.RemoveRange(at, Math.Min(data.Count - at, 1 + random.Next(16))); break;
            case 3 when at < data.Count:
                int length = Math.Min(data.Count - at, 1 + random.Next(64));
                var piece = data.GetRange(at, length);
                for (int n = random.Next(1, 40); n > 0; n--) data.InsertRange(at, piece);
                break;
            case 4: data.RemoveRange(at, data.Count - at); break;
            default: data.InsertRange(at, Tokens[random.Next(Tokens.Length)]); break;
        }
    }
}
